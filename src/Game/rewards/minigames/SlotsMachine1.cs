using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Rewards;

namespace Ridgewell;

/// <summary>
/// The three-reel slot machine. A spin is free for a player holding at least 150 coins: each reel draws its
/// symbol from its own weights, the reels turn for 2.0, 2.4 and 2.8 seconds and stop left to right on the drawn
/// symbols, and the coins won fly to the counter. The machine's dialog cannot close, nor give way to the back
/// key, while the reels turn or a win is still to be paid.
/// </summary>
public class SlotsMachine1 : Component
{
    public static SlotsMachine1? instance => GameServices.Instance<SlotsMachine1>();

    public List<Sprite?> Sprites = new();
    public bool isSpinSlots;
    public Transform? SlotItems;
    public Button? Btn_Spin;
    public Button? Btn_Close;
    public Button? Btn_PayTable;
    public Label? WonLabel;
    public NumberUI? CostLabelUI;
    public NumberUI? FreeLabelUI;
    public GameObject? spinningPanel;
    public GameObject? idlePanel;
    public GameObject? posTranform;
    public SlotsLightUI? SlotsLightUI;
    public int TotalRewards;
    public int DoubleRewards = 1;
    public bool isJackpot;
    public float speed = 3000;
    public float spinDurationTime = 2;
    public float spinColumbAddTime = 0.4f;
    public bool m_Spinning;
    public SLotGameItemTransform[] items = Array.Empty<SLotGameItemTransform>();
    public string soundSpinSlots = "wheel_rotate";
    public string soundStopSpin = "slots_spin_stop";
    public string soundWinSpin = "wheel_win";
    public int[][] ItemProbabilitys = { new[] { 2, 10, 8, 12, 16, 25 }, new[] { 5, 5, 8, 15, 18, 22 }, new[] { 2, 5, 5, 10, 10, 25 } };
    public int[][] ItemPrizeConfig =
    {
        new[] { 0, 0, 9000 }, new[] { 0, 0, 5000 }, new[] { 0, 0, 2000 }, new[] { 0, 0, 1000 }, new[] { 0, 0, 500 }, new[] { 100, 200, 300 },
    };
    public SoundGame? LoopAudioSource;
    public GameObject? ribbons;
    public float single;

    /// <summary>The dialog the machine stands on; it holds the back key while the machine is busy.</summary>
    public QuillDialog? dialog;

    /// <summary>Where the draws come from; tests give a seeded one.</summary>
    public GameRandom random = GameRandom.Shared;

    /// <summary>The least coins a player must hold to spin; nothing is charged.</summary>
    public const int MinCoins = 150;
    public const float CellStep = 200;
    public const float FinishDelay = 0.5f;
    public const float PayDelay = 0.2f;

    /// <summary>The spin has finished turning and its win is still to be shown and paid.</summary>
    public bool isFinishPending;

    /// <summary>The machine may be closed: its reels stand and nothing is left to pay.</summary>
    public bool CanClose => !m_Spinning && !isFinishPending;

    private Coroutine? _finish;

    protected override void Start()
    {
        GameServices.Current.Register(this);
        ValidateContent();
        items = new SLotGameItemTransform[SlotItems?.ChildCount ?? 0];
        for (var i = 0; i < items.Length; i++)
        {
            var reel = new SLotGameItemTransform(SlotItems!.GetChild(i));
            for (var j = 0; j < reel.SpritesTransform.Count; j++)
            {
                reel.SpritesTransform[j].LocalPosition = Home(j);
                // Each reel starts turned on by two symbols, so the reels do not spin in step showing rows of one symbol.
                SetCell(reel.SpritesTransform[j], (j + 2 * i) % Math.Max(1, Sprites.Count));
            }
            reel.RotateTime = spinDurationTime + spinColumbAddTime * i;
            items[i] = reel;
        }
        SetButtons(true);
        spinningPanel?.SetActive(false);
        idlePanel?.SetActive(true);
        UpdateWonCoinsUI(0);
    }

    protected override void OnDestroy()
    {
        if (instance == this) GameServices.Running?.Unregister(this);
    }

    protected override void OnEnable()
    {
        // Covered by another dialog mid-finish, the routine stopped with it: it picks up again here, so the
        // buttons come back and the win is paid.
        if (isFinishPending && _finish == null) _finish = StartCoroutine(Finish());
        HoldBack();
    }

    protected override void OnDisable() => _finish = null;

    /// <summary>Weights and prizes must cover every symbol, one weight row per reel; a bad row is replaced by an even one and logged.</summary>
    private void ValidateContent()
    {
        var reels = SlotItems?.ChildCount ?? 0;
        var symbols = Sprites.Count;
        var weights = new int[reels][];
        for (var r = 0; r < reels; r++)
        {
            var row = r < ItemProbabilitys.Length ? ItemProbabilitys[r] : null;
            if (row == null || row.Length != symbols || row.Any(w => w < 0) || row.Sum() <= 0)
            {
                Log.Warning("SlotsMachine1: the weights of reel " + r.ToString(CultureInfo.InvariantCulture) + " do not fit the " + symbols.ToString(CultureInfo.InvariantCulture) + " symbols; every symbol counts the same");
                row = Enumerable.Repeat(1, symbols).ToArray();
            }
            weights[r] = row;
        }
        ItemProbabilitys = weights;
        var prizes = new int[symbols][];
        for (var s = 0; s < symbols; s++)
        {
            var row = s < ItemPrizeConfig.Length ? ItemPrizeConfig[s] : null;
            if (row == null || row.Length != reels || row.Any(c => c < 0))
            {
                Log.Warning("SlotsMachine1: the prizes of symbol " + s.ToString(CultureInfo.InvariantCulture) + " do not fit the reels; it pays nothing");
                row = new int[reels];
            }
            prizes[s] = row;
        }
        ItemPrizeConfig = prizes;
    }

    private static Vector3 Home(int j) => new(0, (j - 1) * CellStep, 0);

    /// <summary>Opens the machine's screen: the spinning look, and the win line at 0.</summary>
    public void ShowPanelSlotsMachine()
    {
        idlePanel?.SetActive(false);
        spinningPanel?.SetActive(true);
        SetWinLine("textSlotsWinShow", 0);
    }

    /// <summary>Changes nothing: the button closes the machine's screen itself while the reels stand.</summary>
    public void HidePanelSlotsMachine() { }

    /// <summary>The spin button: free with at least 150 coins in stock.</summary>
    public void Btn_Do_Spin()
    {
        if (!CanClose) return;
        if ((GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0) >= MinCoins) DoSpin();
        else isSpinSlots = false;
    }

    /// <summary>One symbol for reel <paramref name="r"/> by its weights (symbol 0 takes one outcome more).</summary>
    public int RandomResult(int r)
    {
        var weights = ItemProbabilitys[r];
        var a = random.Range(0, weights.Sum());
        for (var i = 0; i < weights.Length; i++)
        {
            a -= weights[i];
            if (a <= 0) return i;
        }
        return weights.Length - 1;
    }

    /// <summary>The coins the drawn symbols pay: for each symbol, its prize for the number of reels that show it.</summary>
    public int Payout(IReadOnlyList<int> results, out bool jackpot)
    {
        var total = 0;
        jackpot = false;
        for (var s = 0; s < Sprites.Count; s++)
        {
            var n = results.Count(r => r == s);
            if (n == 0) continue;
            total += ItemPrizeConfig[s][n - 1];
            if (n == 3 && s == 0) jackpot = true;
        }
        return total;
    }

    public void DoSpin()
    {
        if (ribbons != null) Destroy(ribbons);
        ribbons = null;
        UpdateWonCoinsUI(0);
        spinningPanel?.SetActive(true);
        idlePanel?.SetActive(false);
        m_Spinning = true;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].ReadyToStop = false;
            items[i].DoingStop = false;
            items[i].RotateTime = spinDurationTime + spinColumbAddTime * i;
            items[i].Reslut = RandomResult(i);
        }
        DoubleRewards = 1;
        TotalRewards = Payout(items.Select(r => r.Reslut).ToList(), out isJackpot);
        SetButtons(false);
        if (QuillAudio.IsSound && SoundGame.instance is { } player) player.PlaySound();
        LoopAudioSource = SoundGame.instance;
        SlotsLightUI?.StartLight();
        HoldBack();
    }

    protected override void Update()
    {
        if (m_Spinning) Turn(Time.DeltaTime);
    }

    /// <summary>One frame of the reels.</summary>
    public void Turn(float dt)
    {
        for (var i = 0; i < items.Length && m_Spinning; i++)
        {
            var reel = items[i];
            if (reel.RotateTime > 0) reel.RotateTime -= dt;
            else reel.ReadyToStop = true;
            if (reel.DoingStop)
            {
                for (var j = 0; j < reel.SpritesTransform.Count; j++) reel.SpritesTransform[j].LocalPosition = Home(j);
                if (i == items.Length - 1)
                {
                    m_Spinning = false;
                    BeginFinish();
                }
                continue;
            }
            foreach (var cell in reel.SpritesTransform)
            {
                cell.LocalPosition -= new Vector3(0, speed * dt, 0);
                if (cell.LocalPosition.Y > -2 * CellStep) continue;
                var top = reel.SpritesTransform.Max(c => c.LocalPosition.Y);
                cell.LocalPosition = new Vector3(0, top + CellStep, 0);
                if (!reel.ReadyToStop || reel.DoingStop) continue;
                reel.DoingStop = true;
                for (var j = 0; j < reel.SpritesTransform.Count; j++) SetCell(reel.SpritesTransform[j], j == 1 ? reel.Reslut : RandomResult(i));
                reel.ItemTransform.KillTweens(complete: true);
                reel.ItemTransform.TweenPunchPosition(new Vector3(0, -30, 0), 0.3f, 4);
                if (QuillAudio.IsSound) QuillAudio.Play(soundStopSpin);
            }
        }
    }

    private void BeginFinish()
    {
        LoopAudioSource?.StopSound();
        isFinishPending = true;
        HoldBack();
        _finish = StartCoroutine(Finish());
    }

    private IEnumerator Finish()
    {
        yield return new WaitForSeconds(FinishDelay);
        SetButtons(true);
        spinningPanel?.SetActive(false);
        idlePanel?.SetActive(true);
        UpdateWonCoinsUI(TotalRewards);
        if (TotalRewards <= 0)
        {
            SlotsLightUI?.StopLight();
            Done();
            yield break;
        }
        if (QuillAudio.IsSound) QuillAudio.Play(soundWinSpin);
        SlotsLightUI?.WinLight();
        ShowRibbons();
        yield return new WaitForSeconds(PayDelay);
        CoinManager.AddCoin(TotalRewards, posTranform?.Transform, null, "Canvas");
        Done();
    }

    private void Done()
    {
        isFinishPending = false;
        _finish = null;
        HoldBack();
    }

    private void HoldBack()
    {
        if (dialog != null) dialog.isHoldingBack = !CanClose;
    }

    public void UpdateWonCoinsUI(int coins)
    {
        if (WonLabel == null) return;
        var value = coins > 0 && DoubleRewards >= 2
            ? string.Format(CultureInfo.InvariantCulture, "{0} x{1}", coins, DoubleRewards)
            : coins.ToString(CultureInfo.InvariantCulture);
        WonLabel.Text = QuillLanguage.Translate("textSlotsWon").Replace("{0}", value, StringComparison.Ordinal);
    }

    private void SetWinLine(string key, int coins)
    {
        if (WonLabel != null) WonLabel.Text = QuillLanguage.Translate(key).Replace("{0}", coins.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void UpdateCostUI()
    {
        CostLabelUI?.GameObject.SetActive(true);
        FreeLabelUI?.SetNumber("x{0}", 1);
    }

    public void ShowPanelGuideSlots() { }

    public void Btn_PayTable_Click() { }

    /// <summary>The symbol a cell shows now.</summary>
    public int CellSymbol(Transform cell) => Sprites.IndexOf(cell.GameObject.GetComponent<Image>()?.Sprite);

    private void SetCell(Transform cell, int symbol)
    {
        if (cell.GameObject.GetComponent<Image>() is { } image && symbol >= 0 && symbol < Sprites.Count) image.Sprite = Sprites[symbol];
    }

    private void SetButtons(bool on)
    {
        foreach (var b in new[] { Btn_Spin, Btn_Close, Btn_PayTable })
            if (b != null) b.Interactable = on;
    }

    /// <summary>The win shown over the reels: the coins, popping in.</summary>
    private void ShowRibbons()
    {
        if (posTranform == null) return;
        ribbons = UIObject.Create("Ribbons", posTranform.Transform.Parent);
        // Over the top of the cabinet, clear of the reels.
        ribbons.Place(new Vector2(0.5f, 1), new Vector2(-170, 30), new Vector2(520, 110), new Vector2(0.5f, 1));
        var board = UiKit.Card(ribbons.Transform, new Vector2(520, 110), "Board");
        board.Color = UiStyle.Orange;
        board.BorderColor = UiStyle.OrangeDark;
        UiKit.Title(board.Transform, "+" + TotalRewards.ToString(CultureInfo.InvariantCulture), 64, UiStyle.OrangeDark);
        var coin = UiKit.Icon(board.Transform, ItemIcons.Get(GameItemType.Gold), new Vector2(80, 80), "Coin");
        coin.GameObject.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        ribbons.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        ribbons.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>The machine's screen inside its dialog: the cabinet with its lamps, three masked reels, the win line and the buttons.</summary>
    public static void Build(UISlots host, DialogFrame frame)
    {
        var machine = host.AddComponent<SlotsMachine1>();
        host.machine = machine;
        machine.dialog = host;
        var closer = host.AddComponent<CLBBtnSlots>();
        frame.Close.OnClick.SetListener(closer.HidePanelSlotsMachine);
        machine.Btn_Close = frame.Close;
        foreach (var icon in new[] { "gem", "gold", "golden_daisy", "strawberry", "cherry", "wheat" }) machine.Sprites.Add(ItemIcons.Get(icon));

        var cabinet = UiKit.Card(frame.Body, new Vector2(760, 560), "Cabinet");
        cabinet.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-170, -10), new Vector2(760, 560), new Vector2(0.5f, 1));
        cabinet.Color = FarmArtColor(150, 40, 40);
        cabinet.BorderColor = FarmArtColor(90, 20, 20);
        var lights = UIObject.Create("Lights", cabinet.Transform);
        UIObject.Rect(lights).Stretch();
        for (var i = 0; i < 24; i++)
        {
            var at = LampPlace(i, 24, new Vector2(730, 530));
            var lamp = UiKit.Icon(lights.Transform, MiniGameArt.Lamp(false), new Vector2(34, 34), "Lamp" + i);
            lamp.GameObject.Place(new Vector2(0.5f, 0.5f), at, new Vector2(34, 34));
        }
        machine.SlotsLightUI = lights.AddComponent<SlotsLightUI>();

        var window = UiKit.Well(cabinet.Transform, "Window");
        window.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 420));
        window.Color = UiStyle.White;
        window.GameObject.AddComponent<Mask>();
        var reels = UIObject.Create("SlotItems", window.Transform);
        reels.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
        reels.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        for (var r = 0; r < 3; r++)
        {
            var reel = UIObject.Create("Reel" + r, reels.Transform);
            reel.Place(new Vector2(0.5f, 0.5f), new Vector2((r - 1) * 300, 0), new Vector2(260, 600));
            for (var j = 0; j < 4; j++)
            {
                var cell = UiKit.Icon(reel.Transform, null, new Vector2(170, 170), "Cell" + j);
                cell.Color = UiStyle.White;
            }
        }
        machine.SlotItems = reels.Transform;
        var line = UIObject.Create("PayLine", window.Transform);
        line.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 6));
        line.AddComponent<Image>().Color = new Color(0.9f, 0.2f, 0.15f, 0.5f);

        var won = UIObject.Create("WonLabel", frame.Body);
        won.Place(new Vector2(0.5f, 0), new Vector2(-170, 20), new Vector2(760, 90), new Vector2(0.5f, 0));
        var wonBack = won.AddComponent<Image>();
        wonBack.Color = UiStyle.Pill;
        wonBack.CornerRadius = 40;
        machine.WonLabel = UiKit.Title(won.Transform, "", 44, UiStyle.Ink, "Text");
        machine.posTranform = won;

        var side = UIObject.Create("Side", frame.Body);
        side.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(340, 660), new Vector2(1, 0.5f));
        var spin = UiKit.PrimaryButton(side.Transform, "textSpinOnce", new Vector2(320, 120), "BtnSpin");
        spin.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(320, 120), new Vector2(0.5f, 0));
        spin.OnClick.SetListener(machine.Btn_Do_Spin);
        machine.Btn_Spin = spin;
        var luck = UiKit.Translated(side.Transform, "textSlotsLuck", 40, UiStyle.Orange, bold: true, name: "SpinningPanel");
        luck.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(320, 70), new Vector2(0.5f, 0));
        machine.spinningPanel = luck.GameObject;
        var rule = UiKit.Translated(side.Transform, "textSlotsRule", 28, UiStyle.Ink, name: "IdlePanel");
        rule.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(320, 100), new Vector2(0.5f, 0));
        rule.Wrap = true;
        machine.idlePanel = rule.GameObject;
        BuildPayTable(machine, side.Transform);
    }

    /// <summary>The pay table beside the reels: three alike of each symbol, and the wheat's one and two.</summary>
    private static void BuildPayTable(SlotsMachine1 machine, Transform side)
    {
        var table = UiKit.Card(side, new Vector2(320, 380), "PayTable");
        table.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(320, 380), new Vector2(0.5f, 1));
        var rows = new List<(int Symbol, int Count, int Coins)>();
        for (var s = 0; s < machine.Sprites.Count; s++) rows.Add((s, 3, machine.ItemPrizeConfig[s][2]));
        rows.Add((5, 2, machine.ItemPrizeConfig[5][1]));
        rows.Add((5, 1, machine.ItemPrizeConfig[5][0]));
        for (var i = 0; i < rows.Count; i++)
        {
            var (symbol, count, coins) = rows[i];
            var row = UIObject.Create("Row" + i, table.Transform);
            row.Place(new Vector2(0.5f, 1), new Vector2(0, -14 - i * 44), new Vector2(300, 42), new Vector2(0.5f, 1));
            for (var c = 0; c < count; c++)
            {
                var icon = UiKit.Icon(row.Transform, machine.Sprites[symbol], new Vector2(38, 38), "Icon" + c);
                icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(10 + c * 42, 0), new Vector2(38, 38), new Vector2(0, 0.5f));
                icon.Color = UiStyle.White;
            }
            var pay = UiKit.Text(row.Transform, coins.ToString("N0", CultureInfo.InvariantCulture), 30, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleRight, name: "Coins");
            pay.Rect().OffsetMax = new Vector2(-10, 0);
        }
    }

    /// <summary>Where lamp i of count stands on a frame of the size, going round from the top-left corner.</summary>
    public static Vector2 LampPlace(int i, int count, Vector2 size)
    {
        var perimeter = 2 * (size.X + size.Y);
        var d = perimeter * i / count;
        var (hx, hy) = (size.X / 2, size.Y / 2);
        if (d < size.X) return new Vector2(-hx + d, hy);
        d -= size.X;
        if (d < size.Y) return new Vector2(hx, hy - d);
        d -= size.Y;
        if (d < size.X) return new Vector2(hx - d, -hy);
        d -= size.X;
        return new Vector2(-hx, -hy + d);
    }

    private static Color FarmArtColor(byte r, byte g, byte b) => Color.FromBytes(r, g, b, 255);
}
