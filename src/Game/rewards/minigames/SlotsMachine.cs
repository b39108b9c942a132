/*
 * Builds and runs a three-reel coin slot machine. A press on the spin button starts two
 * coroutines: Reels moves the cells while isSpinSlots is set, and Result waits out the drawn time,
 * lets Evaluate read the pay line and pay, then blinks the lamps after a win. Meanwhile Update
 * counts the same time down, chases the lamps and clears isSpinSlots. A run is over once both
 * isSpinSlots and _resultPending are false, which CanClose combines for closing and for the back
 * key.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The coin slot machine: free for a player holding at least 150 coins. The reels step every 0.15 s for 2.5 to
/// 3.5 seconds while a light chases round the frame, and the pictures on the pay line pay coins by a fixed table.
/// Cells stand on whole steps of the reel, kept as integer indices, so the pay line is found exactly.
/// </summary>
public class SlotsMachine : Component
{
    public static SlotsMachine? instance => GameServices.Instance<SlotsMachine>();

    /// <summary>The reel pictures; each one's pay symbol is read from its name in <see cref="namesElementSlot"/>.</summary>
    public List<Sprite?> spritesElementSlot = new();
    /// <summary>
    /// Runs parallel to spritesElementSlot: the same index means the same symbol, so entries must
    /// be added and removed in both lists together.
    /// </summary>
    public List<string> namesElementSlot = new();
    public GameObject? listElement;
    /// <summary>
    /// The button that can be pressed, shown while the reels stand, whatever its name suggests.
    /// </summary>
    public GameObject? spining;
    /// <summary>
    /// The disabled button that takes its place while the reels turn.
    /// </summary>
    public GameObject? spined;
    public GameObject? guide;
    public GameObject? lights;
    public GameObject? posTranform;
    /// <summary>
    /// Seconds left of the current spin, counted down by Update.
    /// </summary>
    public float timeSpinSlots;
    public bool isSpinSlots;
    /// <summary>
    /// Set by Pay and keeps the blinking in Result going; clearing it ends the blink.
    /// </summary>
    public bool isWinSlot;
    public bool isFalsSlot;
    /// <summary>
    /// Index of the lamp the chase lights next.
    /// </summary>
    public int count;
    public int countSpinSlots;
    public string soundSpinSlots = "wheel_rotate";
    public string soundStopSpin = "slots_spin_stop";
    public string soundWinSpin = "wheel_win";
    public List<string> _stringNameelement = new();
    /// <summary>
    /// The pay symbol found on the line for each reel, left to right. Validate lengthens it to the
    /// number of reels.
    /// </summary>
    public List<int> intsCheckColum = new() { 0, 0, 0 };
    public Label? txtWinCoin;

    /// <summary>The dialog the machine stands on; it holds the back key while the machine runs.</summary>
    public QuillDialog? dialog;

    /// <summary>Where the draws come from; tests give a seeded one.</summary>
    public GameRandom random = GameRandom.Shared;

    public const int MinCoins = 150;
    /// <summary>
    /// Distance between neighbouring cells of a reel, in the reel's own units before the scaling
    /// set in Build.
    /// </summary>
    public const float Step = 100;
    public const float StepSeconds = 0.15f;
    public const float BlinkSeconds = 0.5f;

    /// <summary>Pay symbols by picture name.</summary>
    public static readonly IReadOnlyDictionary<string, int> PaySymbols = new Dictionary<string, int>
    {
        ["lily"] = 1, ["tulip"] = 2, ["apple"] = 3, ["Pumpkin"] = 4, ["Carrot"] = 5, ["Wheat"] = 6,
    };

    /// <summary>Three alike on the line pay by symbol.</summary>
    public static readonly IReadOnlyDictionary<int, int> ThreeAlike = new Dictionary<int, int>
    {
        [1] = 9000, [2] = 5000, [3] = 2000, [4] = 1000, [5] = 500, [6] = 300,
    };

    /// <summary>Each cell's step on its reel: its height is the step times 100, the pay line is step 0.</summary>
    private readonly Dictionary<Transform, int> _steps = new();
    /// <summary>
    /// True from the press until the line has been evaluated. It is separate from isSpinSlots
    /// because the two are cleared in different places, one by Result and the other by Update.
    /// </summary>
    private bool _resultPending;

    /// <summary>The machine may be closed: the reels stand and the run has been evaluated.</summary>
    public bool CanClose => !isSpinSlots && !_resultPending;

    /// <summary>
    /// Start and ShowPanelSlotsMachine both need checked lists and either may run first; this lets
    /// the first one do the work.
    /// </summary>
    private bool _validated;

    protected override void Start()
    {
        GameServices.Current.Register(this);
        if (!_validated) Validate();
    }

    protected override void OnDestroy()
    {
        // Unregisters just itself: if another machine has since taken the registration, that one
        // stays.
        if (instance == this) GameServices.Running?.Unregister(this);
    }

    /// <summary>Pictures and names go in pairs and every name must be a pay symbol; a bad pair is left out and logged.</summary>
    public void Validate()
    {
        _validated = true;
        var rows = Math.Max(spritesElementSlot.Count, namesElementSlot.Count);
        // Runs from the end so that RemoveAt does not shift rows still to be checked. Removing the
        // same index from both lists keeps the remaining pairs aligned. With six pictures and
        // seven names, row 6 has no picture and its name is dropped.
        for (var i = rows - 1; i >= 0; i--)
        {
            string? problem = null;
            if (i >= namesElementSlot.Count) problem = "a picture without a name";
            else if (i >= spritesElementSlot.Count) problem = "a name without a picture";
            else if (!PaySymbols.ContainsKey(namesElementSlot[i])) problem = "\"" + namesElementSlot[i] + "\" is not a pay symbol";
            if (problem == null) continue;
            Log.Warning("SlotsMachine: picture " + i.ToString(CultureInfo.InvariantCulture) + " left out: " + problem);
            if (i < namesElementSlot.Count) namesElementSlot.RemoveAt(i);
            if (i < spritesElementSlot.Count) spritesElementSlot.RemoveAt(i);
        }
        while (intsCheckColum.Count < ReelCount) intsCheckColum.Add(0);
    }

    private int ReelCount => listElement?.Transform.ChildCount ?? 0;

    private IEnumerable<Transform> Cells()
    {
        if (listElement == null) yield break;
        foreach (var reel in listElement.Transform.Children)
            foreach (var cell in reel.Children) yield return cell;
    }

    /// <summary>The cell's step on its reel.</summary>
    public int StepOf(Transform cell) => _steps.TryGetValue(cell, out var s) ? s : (int)MathF.Round(cell.LocalPosition.Y / Step);

    /// <summary>
    /// Stores the step and derives the height from it, so repeated moves gather no rounding error:
    /// step 4 stands at 400, step -1 at -100. X is set to 0, so cells stay centred on their reel.
    /// </summary>
    private void SetStep(Transform cell, int step)
    {
        _steps[cell] = step;
        cell.LocalPosition = new Vector3(0, step * Step, 0);
    }

    public void ShowPanelSlotsMachine()
    {
        // Must come before the pictures are drawn, since the random index is taken from the length
        // of the checked list.
        if (!_validated) Validate();
        spining?.SetActive(true);
        spined?.SetActive(false);
        SetWinLine(0);
        foreach (var cell in Cells()) SetPicture(cell, RandomPicture());
        FillGuide();
    }

    /// <summary>A random picture: 0 to n both included, the last one taking the top two draws.</summary>
    public int RandomPicture()
    {
        // Clamps to the last index: with six pictures a 5 and a 6 both give 5. With none the
        // result is -1, which SetPicture ignores.
        var n = spritesElementSlot.Count;
        var a = random.Range(0, n);
        return a >= n - 1 ? n - 1 : a;
    }

    public void BtnSlotsMachine()
    {
        // Both flags are needed: the reels may already stand while the line has still to be read,
        // and a press in that gap must not start a new run.
        if (isSpinSlots || _resultPending) return;
        // A missing player counts as 0 coins. Exactly 150 is enough, and the coins are checked
        // here but not taken.
        if ((GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0) < MinCoins)
        {
            isSpinSlots = false;
            timeSpinSlots = 0;
            AllLights(false);
            return;
        }
        if (QuillAudio.IsSound) SoundGame.instance?.PlaySound();
        SetWinLine(0);
        isSpinSlots = true;
        // The one drawn time feeds both Update's countdown and the wait in Result, so the reels'
        // stop and the reading of the line belong to the same moment.
        timeSpinSlots = random.Range(2.5f, 3.5f);
        spining?.SetActive(false);
        spined?.SetActive(true);
        isWinSlot = false;
        count = 0;
        countSpinSlots = 0;
        _resultPending = true;
        // Comes after both flags are set, because it copies CanClose as it stands at the call.
        HoldBack();
        // The last run's Reels may still be in its 0.15 s wait; waking with isSpinSlots true
        // again, it would step the cells alongside the new one and double their speed.
        StopAllCoroutines();
        StartCoroutine(Reels());
        StartCoroutine(Result(timeSpinSlots));
    }

    public void HidePanelSlotsMachine()
    {
        // Also the handler of the frame's close button, so pressing that during a run does
        // nothing.
        if (!CanClose) return;
        isSpinSlots = false;
        timeSpinSlots = 0;
        AllLights(false);
        // Lets the blink loop in Result end at its next check instead of lighting the lamps again.
        isWinSlot = false;
        dialog?.mmmDialogHidden(false);
    }

    public void ShowPanelGuideSlots() { }

    protected override void Update()
    {
        if (!isSpinSlots) return;
        timeSpinSlots -= Time.DeltaTime;
        var lamps = lights?.Transform.ChildCount ?? 0;
        if (lamps > 0)
        {
            // Rewrites the whole ring so that a single lamp is lit, moving on one lamp per frame;
            // with 20 lamps, index 19 is followed by 0.
            for (var i = 0; i < lamps; i++) SetLamp(lights!.Transform.GetChild(i), i == count);
            count = (count + 1) % lamps;
        }
        if (timeSpinSlots >= 0) return;
        // Reels sees this at its next check and stops stepping, which leaves the cells where they
        // are.
        isSpinSlots = false;
        spined?.SetActive(false);
        spining?.SetActive(true);
    }

    private IEnumerator Reels()
    {
        var wait = new WaitForSeconds(StepSeconds);
        while (true)
        {
            yield return null;
            // The flag is tested after both waits, since the spin can end during either. This test
            // keeps the reels from moving once Update has stopped them.
            if (!isSpinSlots) yield break;
            StepReels();
            yield return wait;
            if (!isSpinSlots) yield break;
            var cells = listElement != null && listElement.Transform.ChildCount > 0 ? listElement.Transform.GetChild(0).ChildCount : 1;
            // Wraps at the number of cells on the first reel; the Max avoids a division by zero
            // when that reel is empty.
            countSpinSlots = (countSpinSlots + 1) % Math.Max(1, cells);
        }
    }

    /// <summary>Every cell one step down; a cell two steps below the line goes up by six; every cell gets a new picture.</summary>
    public void StepReels()
    {
        foreach (var cell in Cells())
        {
            var step = StepOf(cell) - 1;
            // Steps stay within -1 to 4: a cell at 0 goes to -1, and one at -1 would reach -2 and
            // goes to 4 instead. Six cells on six different steps therefore stay different, with
            // one of them on the line.
            if (step <= -2) step += 6;
            SetStep(cell, step);
            // The result is not chosen beforehand: pictures are drawn anew with every step, and
            // whatever the last step put on the line is what pays.
            SetPicture(cell, RandomPicture());
        }
    }

    private IEnumerator Result(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Evaluate();
        // Cleared after Evaluate, so the machine cannot be closed or started again before the win
        // is paid; HoldBack then has to run after this change to see it.
        _resultPending = false;
        HoldBack();
        if (QuillAudio.IsSound) SoundGame.instance?.StopSound();
        yield return new WaitForSeconds(0.2f);
        if (!isWinSlot) yield break;
        var blink = new WaitForSeconds(BlinkSeconds);
        // Blinks until the next press or closing clears isWinSlot.
        while (isWinSlot)
        {
            AllLights(true);
            yield return blink;
            // If the win was cleared during the wait, leaves without touching the lamps again.
            if (!isWinSlot) break;
            AllLights(false);
            yield return blink;
        }
    }

    /// <summary>Reads the pay line and pays.</summary>
    public void Evaluate()
    {
        if (listElement != null)
        {
            // Takes the cell at step 0 of each reel and stores its symbol under the reel's index.
            // Three lilies give 1, 1, 1, for which Payout returns 9000.
            for (var i = 0; i < listElement.Transform.ChildCount && i < intsCheckColum.Count; i++)
                foreach (var cell in listElement.Transform.GetChild(i).Children)
                    if (StepOf(cell) == 0 && PaySymbolOf(cell) is { } symbol) intsCheckColum[i] = symbol;
        }
        var coins = Payout(intsCheckColum);
        Play(soundStopSpin);
        if (coins > 0) Pay(coins);
    }

    /// <summary>The coins a pay line pays: three alike by the table, else 100 for each "Wheat" up to two.</summary>
    public static int Payout(IReadOnlyList<int> line)
    {
        // Must come before the Wheat count: 6, 6, 6 pays 300 here, so a line of three reaches the
        // switch with two Wheats at most. There 6, 6, 2 pays 200, 6, 3, 2 pays 100 and 2, 2, 5
        // pays nothing. A triple missing from the table pays 0.
        if (line.Count >= 3 && line[0] == line[1] && line[1] == line[2]) return ThreeAlike.GetValueOrDefault(line[0]);
        return line.Count(s => s == 6) switch
        {
            2 => 200,
            1 => 100,
            _ => 0,
        };
    }

    private void Pay(int coins)
    {
        CoinManager.AddCoin(coins, posTranform?.Transform, null, "canvas");
        SetWinLine(coins);
        Log.Info("+" + coins.ToString(CultureInfo.InvariantCulture));
        Play(soundWinSpin);
        // Result looks at this 0.2 s after Evaluate to decide whether to blink.
        isWinSlot = true;
    }

    private static void Play(string sound)
    {
        if (QuillAudio.IsSound) QuillAudio.Play(sound);
    }

    private int? PaySymbolOf(Transform cell)
    {
        var picture = cell.GameObject.GetComponent<Image>()?.Sprite;
        // Finds the symbol by looking the shown sprite up again. IndexOf returns the first match,
        // so every name needs a picture of its own; two sharing one would both read as the first.
        var i = spritesElementSlot.IndexOf(picture);
        return i >= 0 && i < namesElementSlot.Count && PaySymbols.TryGetValue(namesElementSlot[i], out var s) ? s : null;
    }

    /// <summary>Shows picture <paramref name="index"/> in a cell.</summary>
    public void SetPicture(Transform cell, int index)
    {
        // An index outside the list leaves the cell's picture unchanged.
        if (cell.GameObject.GetComponent<Image>() is { } image && index >= 0 && index < spritesElementSlot.Count) image.Sprite = spritesElementSlot[index];
    }

    private void SetWinLine(int coins)
    {
        if (txtWinCoin != null) txtWinCoin.Text = QuillLanguage.Translate("textCoinSlotsWin").Replace("{0}", coins.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void HoldBack()
    {
        if (dialog != null) dialog.isHoldingBack = !CanClose;
    }

    private void AllLights(bool on)
    {
        if (lights == null) return;
        foreach (var lamp in lights.Transform.Children) SetLamp(lamp, on);
    }

    private static void SetLamp(Transform lamp, bool on)
    {
        if (lamp.GameObject.GetComponent<Image>() is { } image) image.Sprite = MiniGameArt.Lamp(on);
    }

    /// <summary>Rows 1 to 5 show pictures 0 to 4 three times; later rows the last picture.</summary>
    private void FillGuide()
    {
        if (guide == null || guide.Transform.ChildCount == 0 || spritesElementSlot.Count == 0) return;
        var rows = guide.Transform.GetChild(0);
        for (var r = 1; r <= rows.ChildCount; r++)
        {
            // With the six pictures from Build, rows 1 to 6 show 0 to 5, so the last row is Wheat.
            // With four pictures, rows 4 to 6 all show picture 3.
            var picture = r <= 5 ? Math.Min(r - 1, spritesElementSlot.Count - 1) : spritesElementSlot.Count - 1;
            var row = rows.GetChild(r - 1);
            for (var c = 0; c < 3 && c < row.ChildCount; c++)
                if (row.GetChild(c).GameObject.GetComponent<Image>() is { } image) image.Sprite = spritesElementSlot[picture];
            // The pay cell is the fourth child, after the three pictures. Its amount goes from
            // picture to name to symbol to coins: apple is 3, which pays 2000, written "2,000".
            if (row.ChildCount > 3 && row.GetChild(3).GameObject.GetComponentInChildren<Label>(true) is { } pay && picture < namesElementSlot.Count)
                pay.Text = ThreeAlike.GetValueOrDefault(PaySymbols.GetValueOrDefault(namesElementSlot[picture])).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The machine inside its dialog: the frame of lights, three masked reels of six cells, the win line, the spin button and the pay table.</summary>
    public static void Build(UICoinSlots host, DialogFrame frame)
    {
        var machine = host.AddComponent<SlotsMachine>();
        host.machine = machine;
        machine.dialog = host;
        // Goes through the machine rather than straight to the dialog, so the check on a running
        // spin applies.
        frame.Close.OnClick.SetListener(machine.HidePanelSlotsMachine);
        // The order counts: it fixes the rows of the pay table, and the last name is the one
        // RandomPicture gives for its top draws.
        foreach (var name in new[] { "lily", "tulip", "apple", "Pumpkin", "Carrot", "Wheat" })
        {
            machine.namesElementSlot.Add(name);
            // The icon is looked up in lower case, while the name keeps its capitals because the
            // keys of PaySymbols are case-sensitive.
            machine.spritesElementSlot.Add(ItemIcons.Get(name.ToLowerInvariant()));
        }

        var cabinet = UiKit.Card(frame.Body, new Vector2(700, 520), "Cabinet");
        cabinet.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-190, -10), new Vector2(700, 520), new Vector2(0.5f, 1));
        cabinet.Color = Color.FromBytes(46, 98, 160, 255);
        cabinet.BorderColor = Color.FromBytes(24, 56, 100, 255);
        var lightsGo = UIObject.Create("Lights", cabinet.Transform);
        UIObject.Rect(lightsGo).Stretch();
        const int lamps = 20;
        for (var i = 0; i < lamps; i++)
        {
            var at = Ridgewell.SlotsMachine1.LampPlace(i, lamps, new Vector2(660, 470));
            var lamp = UiKit.Icon(lightsGo.Transform, MiniGameArt.Lamp(false), new Vector2(34, 34), "Light" + i);
            lamp.GameObject.Place(new Vector2(0.5f, 0.5f), at, new Vector2(34, 34));
        }
        machine.lights = lightsGo;

        var window = UiKit.Well(cabinet.Transform, "Window");
        window.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 330));
        window.Color = UiStyle.White;
        // Clips the reels to the window. Steps of 100 scaled by 1.1 lie 110 apart, so a height of
        // 330 shows steps -1, 0 and 1, and the cells at 2 to 4 wait hidden above.
        window.GameObject.AddComponent<Mask>();
        var reels = UIObject.Create("ListElement", window.Transform);
        reels.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 300));
        reels.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        for (var r = 0; r < 3; r++)
        {
            var reel = UIObject.Create("Reel" + r, reels.Transform);
            // Centres the three reels at -150, 0 and 150.
            reel.Place(new Vector2(0.5f, 0.5f), new Vector2((r - 1) * 150, 0), new Vector2(140, 300));
            for (var j = 0; j < 6; j++)
            {
                var cell = UiKit.Icon(reel.Transform, null, new Vector2(90, 90), "Cell" + j);
                cell.Color = UiStyle.White;
                // Gives the six cells steps -1 to 4, one each, which is the arrangement StepReels
                // preserves.
                machine.SetStep(cell.Transform, j - 1);
            }
        }
        machine.listElement = reels;
        var line = UIObject.Create("PayLine", window.Transform);
        line.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 6));
        line.AddComponent<Image>().Color = new Color(0.9f, 0.2f, 0.15f, 0.5f);

        var won = UIObject.Create("WinLine", frame.Body);
        won.Place(new Vector2(0.5f, 0), new Vector2(-190, 20), new Vector2(700, 90), new Vector2(0.5f, 0));
        var back = won.AddComponent<Image>();
        back.Color = UiStyle.Pill;
        back.CornerRadius = 40;
        machine.txtWinCoin = UiKit.Title(won.Transform, "", 42, UiStyle.Ink, "Text");
        // The win line doubles as the place handed to AddCoin when a win is paid.
        machine.posTranform = won;

        var side = UIObject.Create("Side", frame.Body);
        side.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(360, 660), new Vector2(1, 0.5f));
        var button = UIObject.Create("BtnSpin", side.Transform);
        button.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(320, 120), new Vector2(0.5f, 0));
        var idle = UiKit.PrimaryButton(button.Transform, "textSpinOnce", new Vector2(320, 120), "Spining");
        idle.OnClick.SetListener(machine.BtnSlotsMachine);
        machine.spining = idle.GameObject;
        var running = UiKit.StyledButton(button.Transform, "textSlotsLuck", UiStyle.Pill, UiStyle.Ink, new Vector2(320, 120), "Spined");
        running.Interactable = false;
        machine.spined = running.GameObject;
        running.GameObject.SetActive(false);

        var guide = UiKit.Card(side.Transform, new Vector2(340, 380), "Guide");
        guide.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(340, 380), new Vector2(0.5f, 1));
        // Has to be the guide's first child, because FillGuide looks for the rows there.
        var rows = UIObject.Create("Rows", guide.Transform);
        UIObject.Rect(rows).Stretch();
        for (var r = 0; r < 6; r++)
        {
            var row = UIObject.Create("Row" + (r + 1), rows.Transform);
            // Rows lie 58 apart from -16 down; the sixth starts at -306 and ends at -360, inside
            // the card's 380.
            row.Place(new Vector2(0.5f, 1), new Vector2(0, -16 - r * 58), new Vector2(320, 54), new Vector2(0.5f, 1));
            for (var c = 0; c < 3; c++)
            {
                var icon = UiKit.Icon(row.Transform, null, new Vector2(48, 48), "Picture" + c);
                icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(10 + c * 52, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
                icon.Color = UiStyle.White;
            }
            // Added after the three pictures so that it becomes child 3, where FillGuide writes
            // the coins.
            var payGo = UIObject.Create("Pay", row.Transform);
            payGo.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(150, 50), new Vector2(1, 0.5f));
            UiKit.Text(payGo.Transform, "", 30, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleRight, name: "Coins");
        }
        machine.guide = guide.GameObject;
    }
}
