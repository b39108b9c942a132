/*
 * Drives a prize wheel through one spin at a time, from a rewarded advert to a granted prize. The
 * button calls SpinRotation, the advert's callback calls SpinStart, Update turns the wheel until
 * the time runs out, and Evaluate then pays out by the final angle. Gems go straight to
 * CoinManager, while fruit and feed pass through GrantShown, which finds the product by the
 * picture on the sector, and ShowWin, which opens the panel. The flag isSpin ties these steps
 * together and blocks a second spin or a close in between. Sectors, SectorAt, SectorStarts, the
 * sector numbers in the SetImageElement methods and the child order made by Build describe the
 * same wheel, so they must change together.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The wheel paid for with a video: each spin shows an advert, the wheel turns for three to four and a half
/// seconds, slowing down to a stop, and the sector under the pointer gives a fruit, an animal feed, gems or
/// nothing. The fruit and feed on the wheel are drawn from lists that grow with the player's level. The angle is
/// never reset: each spin goes on from where the last one stopped.
/// </summary>
public class Spin : QuillDialog
{
    public static Spin? instance => GameServices.Instance<Spin>();

    /// <summary>
    /// Degrees turned so far, not wrapped at 360. Update adds to it and Angle reduces it to one
    /// turn.
    /// </summary>
    public float f_spinRotation;
    /// <summary>
    /// Seconds left in the current spin. It is also the factor that sets the wheel's speed, so the
    /// wheel slows as it runs down.
    /// </summary>
    public float time;
    public RectTransform? spinRotation;
    public GameObject? btnSpin;
    /// <summary>
    /// Names and pictures are paired by index, here and in the fruit lists: GrantShown finds a
    /// picture's place and looks up the name at that same place.
    /// </summary>
    public List<string> stringsFeed = new();
    public List<Sprite?> spritesFeed = new();
    public List<string> stringsFruit = new();
    public List<Sprite?> spritesFruit = new();
    /// <summary>
    /// Level thresholds for ChoiceCount, in rising order. They are not paired one to one with the
    /// pictures: Build sets three for four feeds and four for five fruits.
    /// </summary>
    public List<int> lvFeed = new();
    public List<int> lvFruit = new();
    /// <summary>
    /// True from SpinStart until Update sees the time run out.
    /// </summary>
    public bool isSpin;
    public ProductDataAssetItem? _thucan;
    public ProductDataAssetItem? _fruit;
    /// <summary>
    /// Handed to CoinManager with a gem win. Build puts it near the middle of the wheel.
    /// </summary>
    public GameObject? posTranform;
    public GameObject? panelSucess;
    /// <summary>
    /// This and imageFruits lie on the same spot of the win panel, so ShowWin shows one and hides
    /// the other.
    /// </summary>
    public GameObject? imageFeed;
    public GameObject? imageFruits;
    public string soundWinSpin = "wheel_win";

    /// <summary>Where the spins' random numbers come from; tests give a seeded one.</summary>
    public GameRandom random = GameRandom.Shared;

    /// <summary>The grey of the spin button while the wheel turns.</summary>
    public static readonly Color Greyed = new(0.8018868f, 0.8018868f, 0.8018868f, 1);

    /// <summary>Seconds between the stop and the win panel of a product.</summary>
    public const float PanelDelay = 0.3f;

    public const float WheelSize = 580;

    /// <summary>What each of the eight sectors gives, in sector order.</summary>
    public static readonly (SpinPrize Kind, int Amount)[] Sectors =
    {
        (SpinPrize.Fruit, 3), (SpinPrize.Nothing, 0), (SpinPrize.Gems, 2), (SpinPrize.Feed, 2),
        (SpinPrize.Fruit, 5), (SpinPrize.Nothing, 0), (SpinPrize.Gems, 5), (SpinPrize.Feed, 1),
    };

    /// <summary>Where the painted sectors begin, clockwise from the top: sector k is centred near 360 - 45k.</summary>
    public static readonly float[] SectorStarts = { 22, 67, 112, 157, 202, 247, 292, 337 };

    /// <summary>
    /// Static fields are set in textual order, so Sectors and SectorStarts, which Build reads,
    /// exist before this template is made.
    /// </summary>
    public static readonly Template Template = UiKit.DialogTemplate<Spin>(DialogType.UIVideoSpin, "textVideoWheel", new Vector2(1100, 800), Build);

    /// <summary>
    /// The lists go through Validate before ShowSpin, because ShowSpin draws the sector pictures
    /// from them.
    /// </summary>
    protected override void Start()
    {
        GameServices.Current.Register(this);
        VideoWheelContent.Validate(stringsFruit, spritesFruit, lvFruit, "fruit");
        VideoWheelContent.Validate(stringsFeed, spritesFeed, lvFeed, "feed");
        ShowSpin();
    }

    /// <summary>
    /// Unregisters only when this dialog is the registered one, so that another Spin registered in
    /// its place stays reachable through instance.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance == this) GameServices.Running?.Unregister(this);
    }

    public override void mmmEnableVirtual()
    {
        isHoldingBack = isSpin;
        // A showing after the first chooses the pictures afresh; the first waits for the lists to be checked.
        if (_started) ShowSpin();
        _started = true;
    }

    /// <summary>
    /// False until the first mmmEnableVirtual has run. The first choice of pictures is left to
    /// Start, and later showings make their own.
    /// </summary>
    private bool _started;

    /// <summary>The spin button: a video first; the wheel starts turning as the video opens.</summary>
    public void SpinRotation()
    {
        if (isSpin) return;
        var ads = QuillAdsManager.mIns;
        if (ads == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        // SpinStart goes in as a callback, so a press alone does not turn the wheel. The other
        // callback given shows the same toast as a missing ads manager.
        ads.showRewardAds(SpinStart, null, () => QuillToast.mIns?.mmmToastShow("toastPvna"), null, null);
    }

    /// <summary>Sets the wheel turning for three to four and a half seconds.</summary>
    public void SpinStart()
    {
        // Checked again because isSpin is set just below, not at the press: two presses before the
        // callback would both pass the check in SpinRotation.
        if (isSpin) return;
        isSpin = true;
        isHoldingBack = true;
        time = random.Range(3f, 4.5f);
        SetButtonColor(Greyed);
        if (QuillAudio.IsSound) SoundGame.instance?.PlaySound();
        QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("Spin");
    }

    protected override void Update()
    {
        if (!isSpin) return;
        time -= Time.DeltaTime;
        // In the frame where the time drops below zero the wheel is not turned, so a negative
        // factor cannot push it backwards and the prize is read from the angle last shown.
        if (time >= 0)
        {
            // The speed is 600 to 700 degrees a second times the seconds left: about 2600 with 4
            // seconds left, about 325 with half a second. Over a whole spin this adds up to
            // roughly 650 * T * T / 2, or about 2900 degrees for 3 seconds and 6600 for 4.5.
            f_spinRotation += Time.DeltaTime * random.Range(600f, 700f) * time;
            if (spinRotation != null) spinRotation.LocalRotation = f_spinRotation;
            return;
        }
        isSpin = false;
        isHoldingBack = false;
        SetButtonColor(Color.White);
        Evaluate();
        if (QuillAudio.IsSound) SoundGame.instance?.StopSound();
    }

    /// <summary>The wheel's angle in [0, 360).</summary>
    public float Angle
    {
        get
        {
            // The remainder keeps the sign of the angle, so a negative one is lifted by a full
            // turn: -30 becomes 330, while 3000 becomes 120.
            var z = f_spinRotation % 360f;
            return z < 0 ? z + 360f : z;
        }
    }

    /// <summary>The sector under the pointer at angle <paramref name="z"/>: each begins at its lower bound.</summary>
    public static int SectorAt(float z) => z switch
    {
        >= 337 or < 22 => 0,
        >= 292 => 1,
        >= 247 => 2,
        >= 202 => 3,
        >= 157 => 4,
        >= 112 => 5,
        >= 67 => 6,
        _ => 7,
    };

    /// <summary>Grants what the sector under the pointer gives.</summary>
    public void Evaluate()
    {
        // For example, a total of 3000 degrees gives angle 120, which falls in 112 to 157, sector
        // 5, and gives nothing. An angle of 350 or 10 gives sector 0, which spans the wrap.
        var k = SectorAt(Angle);
        var (kind, amount) = Sectors[k];
        // SpinPrize.Nothing has no case, so such a stop grants nothing and opens no panel.
        switch (kind)
        {
            case SpinPrize.Gems:
                CoinManager.AddDiamondMiniGame(amount, posTranform?.Transform, null, "canvas");
                break;
            case SpinPrize.Fruit:
                _fruit = GrantShown(k, spritesFruit, stringsFruit, amount) ?? _fruit;
                StartCoroutine(ShowWin(amount, _fruit, fruit: true));
                break;
            case SpinPrize.Feed:
                _thucan = GrantShown(k, spritesFeed, stringsFeed, amount) ?? _thucan;
                StartCoroutine(ShowWin(amount, _thucan, fruit: false));
                break;
        }
    }

    /// <summary>The picture sector <paramref name="k"/> shows.</summary>
    public Sprite? SectorPicture(int k) => SectorImage(k)?.Sprite;

    /// <summary>
    /// Relies on the child order made by Build: child k of the wheel is sector k, and that slot's
    /// child 0 is its picture. Gives null when the wheel, the slot or the picture is missing.
    /// </summary>
    private Image? SectorImage(int k) =>
        spinRotation != null && k < spinRotation.ChildCount && spinRotation.GetChild(k).ChildCount > 0
            ? spinRotation.GetChild(k).GetChild(0).GameObject.GetComponent<Image>()
            : null;

    /// <summary>
    /// Adds the amount to the player's items for the product whose picture the sector shows, and
    /// returns that product. Names the product data does not know are passed over, and null comes
    /// back when nothing matched.
    /// </summary>
    private ProductDataAssetItem? GrantShown(int k, List<Sprite?> pictures, List<string> names, int amount)
    {
        var shown = SectorPicture(k);
        ProductDataAssetItem? won = null;
        for (var i = 0; i < pictures.Count && i < names.Count; i++)
        {
            if (pictures[i] != shown) continue;
            var product = GameData.ProductAsset?.GetProductByName(names[i]);
            if (product == null) continue;
            GameData.mPlayer()?.mmmItemAdd(product.gameItemType, amount);
            won = product;
        }
        return won;
    }

    private IEnumerator ShowWin(int amount, ProductDataAssetItem? product, bool fruit)
    {
        yield return new WaitForSeconds(PanelDelay);
        // The items were already added in GrantShown, so leaving here skips the panel and not the
        // prize.
        if (panelSucess == null || product == null) yield break;
        panelSucess.SetActive(true);
        var board = panelSucess.Transform.GetChild(0);
        // The label is looked for in the board's last child, so BuildWinPanel must go on adding
        // the text after everything else on the board.
        var text = board.GetChild(board.ChildCount - 1).GameObject.GetComponentInChildren<Label>(true);
        if (text != null) text.Text = "+ " + amount.ToString(CultureInfo.InvariantCulture) + " " + QuillLanguage.Translate(product.name);
        var shown = fruit ? imageFruits : imageFeed;
        var hidden = fruit ? imageFeed : imageFruits;
        if (shown?.GetComponent<Image>() is { } picture) picture.Sprite = ItemIcons.Get(product.icon);
        shown?.SetActive(true);
        hidden?.SetActive(false);
        // Ends a tween left from an earlier showing before the scale is set, so the two do not
        // fight over it. The board then grows from 0.6 to 1, overshooting slightly.
        board.KillTweens();
        board.LocalScale = new Vector3(0.6f, 0.6f, 1);
        board.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        if (QuillAudio.IsSound) QuillAudio.Play(soundWinSpin);
    }

    /// <summary>The win panel's close button.</summary>
    public void HidePanelSucess() => panelSucess?.SetActive(false);

    /// <summary>Chooses the fruit and feed pictures for the player's level.</summary>
    public void ShowSpin()
    {
        SetImageElementFeed();
        SetImageElementFruit();
    }

    public void HideSpin() { }

    /// <summary>
    /// Sectors 0 and 4 are the fruit entries in Sectors, and 3 and 7 in the next method are the
    /// feed entries. Moving a prize there means changing these numbers too.
    /// </summary>
    public void SetImageElementFruit() => SetImages(lvFruit, spritesFruit, 0, 4);

    public void SetImageElementFeed() => SetImages(lvFeed, spritesFeed, 3, 7);

    private void SetImages(List<int> thresholds, List<Sprite?> pictures, int first, int second)
    {
        // With no thresholds or no pictures the sectors keep what they show.
        if (thresholds.Count == 0 || pictures.Count == 0) return;
        // Without a player the level counts as 1.
        var choice = ChoiceCount(GameData.mPlayer()?.mLvExp ?? 1, thresholds, pictures.Count);
        foreach (var k in new[] { first, second })
        {
            // The two sectors are drawn separately, so both may show the same product. The last
            // index allowed is choice - 1.
            if (SectorImage(k) is { } image) image.Sprite = pictures[random.Range(0, choice - 1)];
        }
    }

    /// <summary>How many of the first pictures a player of <paramref name="level"/> may see: up to the first threshold at or above the level, or all.</summary>
    public static int ChoiceCount(int level, IReadOnlyList<int> thresholds, int pictures)
    {
        // With the fruit thresholds 10, 11, 15 and 18, level 12 stops at 15, index 2, and gives
        // the first three pictures; level 19 passes them all and gives all five. The minimum keeps
        // the count within the list when there are more thresholds than pictures.
        for (var k = 0; k < thresholds.Count; k++)
            if (level <= thresholds[k]) return Math.Min(k + 1, pictures);
        return pictures;
    }

    private void SetButtonColor(Color color)
    {
        if (btnSpin?.GetComponent<Image>() is { } image) image.Color = color;
    }

    /// <summary>
    /// Does nothing while the wheel turns, so the dialog stays open until the prize is settled.
    /// </summary>
    private void Close()
    {
        if (!isSpin) mmmDialogHidden(false);
    }

    private static void Build(Spin dialog, DialogFrame frame)
    {
        frame.Close.OnClick.SetListener(dialog.Close);
        // The order is the order of unlocking, since ChoiceCount allows a leading part of the
        // list: Apple is there from the start, and Orange comes in above level 18.
        foreach (var name in new[] { "Apple", "Cherry", "Strawberry", "Lemon", "Orange" }) AddProduct(name, dialog.stringsFruit, dialog.spritesFruit);
        foreach (var name in new[] { "Bird Feed", "Cow Feed", "Pig Feed", "Sheep Feed" }) AddProduct(name, dialog.stringsFeed, dialog.spritesFeed);
        dialog.lvFruit.AddRange(new[] { 10, 11, 15, 18 });
        dialog.lvFeed.AddRange(new[] { 5, 8, 14 });

        var wheelGo = UIObject.Create("Wheel", frame.Body);
        wheelGo.Place(new Vector2(0.5f, 0.5f), new Vector2(-180, -10), new Vector2(WheelSize, WheelSize));
        var wheel = wheelGo.AddComponent<Image>();
        wheel.RaycastTarget = false;
        wheel.Sprite = MiniGameArt.Wheel(SectorStarts);
        dialog.spinRotation = UIObject.Rect(wheelGo);
        // Sectors are added in index order, with no other child on the wheel, because SectorImage
        // finds them by child index.
        for (var k = 0; k < Sectors.Length; k++) BuildSector(dialog.spinRotation, k);
        // The pointer hangs on the body and not on the wheel, so it stays at the top while the
        // wheel turns beneath it.
        var pointer = UiKit.Icon(frame.Body, MiniGameArt.Pointer(), new Vector2(90, 110), "Pointer");
        pointer.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(-180, WheelSize / 2 - 60), new Vector2(90, 110));

        var spin = UiKit.PrimaryButton(frame.Body, "textSpinVideo", new Vector2(340, 110), "BtnSpin");
        spin.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, 40), new Vector2(340, 110), new Vector2(1, 0.5f));
        spin.GetComponent<Image>()!.Color = Color.White;
        spin.GetComponent<Image>()!.Sprite = MiniGameArt.ButtonFace(true);
        spin.GetComponent<Image>()!.BorderWidth = 0;
        spin.OnClick.SetListener(dialog.SpinRotation);
        dialog.btnSpin = spin.GameObject;
        var hint = UiKit.Translated(frame.Body, "textVideoWheelHint", 30, UiStyle.Ink, name: "Hint");
        hint.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, -100), new Vector2(340, 140), new Vector2(1, 0.5f));
        hint.Wrap = true;

        var from = UIObject.Create("From", frame.Body);
        from.Place(new Vector2(0.5f, 0.5f), new Vector2(-180, 0), new Vector2(10, 10));
        dialog.posTranform = from;
        dialog.panelSucess = BuildWinPanel(dialog, frame.Body);
    }

    /// <summary>
    /// Adds to both lists even when the product is not found, so that names and pictures keep the
    /// same indexes.
    /// </summary>
    private static void AddProduct(string name, List<string> names, List<Sprite?> pictures)
    {
        names.Add(name);
        pictures.Add(ItemIcons.Get(GameData.ProductAsset?.GetProductByName(name)?.icon));
    }

    private static void BuildSector(RectTransform wheel, int k)
    {
        // The middle of the sector's range in SectorAt: sector 1 runs from 292 to 337, and 359.5 -
        // 45 is 314.5. Sector 0 runs from 337 across the top to 22, with its middle at 359.5.
        var centre = 359.5f - 45f * k;
        var slot = UIObject.Create("Sector" + k, wheel);
        slot.Place(new Vector2(0.5f, 0.5f), MiniGameArt.Clockwise(centre, WheelSize * 0.32f), new Vector2(130, 160));
        // Turns the slot's top outwards. When the wheel has turned by the same angle the two
        // cancel out, and the slot stands upright under the pointer.
        slot.Transform.LocalRotation = -centre;
        var (kind, amount) = Sectors[k];
        // Must be the slot's first child, as SectorImage reads child 0. Gems get their picture
        // here; fruit and feed get theirs from SetImages.
        var picture = UiKit.Icon(slot.Transform, kind == SpinPrize.Gems ? ItemIcons.Get(GameItemType.Gem) : null, new Vector2(90, 90), "Picture");
        picture.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(90, 90), new Vector2(0.5f, 1));
        picture.Color = Color.White;
        var labelGo = UIObject.Create("Amount", slot.Transform);
        labelGo.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(150, 48), new Vector2(0.5f, 0));
        if (kind == SpinPrize.Nothing)
        {
            // Hidden but kept, so the slot has the same child order as the others. The text then
            // takes the middle of the slot.
            picture.GameObject.SetActive(false);
            var miss = UiKit.Translated(labelGo.Transform, "textNoLuck", 30, UiStyle.White, bold: true);
            miss.OutlineColor = UiStyle.Ink;
            miss.OutlineWidth = 2;
            labelGo.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 60));
            miss.BestFit = true;
            miss.MinFontSize = 16;
            miss.MaxFontSize = 30;
            return;
        }
        var text = (kind == SpinPrize.Gems ? "" : "+") + amount.ToString(CultureInfo.InvariantCulture);
        UiKit.Title(labelGo.Transform, text, 38, UiStyle.Ink);
    }

    private static GameObject BuildWinPanel(Spin dialog, Transform parent)
    {
        // The panel is its own veil, so its child 0 is the board.
        var panel = UIObject.CreateBlocker(parent, UiStyle.Dim, "PanelSucess").GameObject;
        var board = UiKit.Card(panel.Transform, new Vector2(620, 480), "Board");
        board.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 480));
        UiKit.TitleRibbon(board.Transform, "textYouWon", 420);
        var fruit = UiKit.Icon(board.Transform, null, new Vector2(170, 170), "ImageFruits");
        fruit.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(170, 170));
        fruit.Color = Color.White;
        var feed = UiKit.Icon(board.Transform, null, new Vector2(170, 170), "ImageFeed");
        feed.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(170, 170));
        feed.Color = Color.White;
        dialog.imageFruits = fruit.GameObject;
        dialog.imageFeed = feed.GameObject;
        var close = UiKit.PrimaryButton(board.Transform, "textOk", new Vector2(240, 84), "BtnClose");
        close.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 84), new Vector2(0.5f, 0));
        close.OnClick.SetListener(dialog.HidePanelSucess);
        // Stays the last child added to the board, because ShowWin finds the label by that
        // position.
        var textGo = UIObject.Create("Text", board.Transform);
        textGo.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(560, 60));
        UiKit.Title(textGo.Transform, "", 44, UiStyle.Ink, name: "Label");
        panel.SetActive(false);
        return panel;
    }
}
