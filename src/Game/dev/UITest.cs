/*
 * Shows a developer five live game states and offers four cheat buttons. Template hands over
 * Build, which creates the marks and buttons and stores the marks in the dialog's fields. From
 * then on ShowMarks, run on enabling and on every Update, reads the states afresh and switches
 * each mark, so no event has to announce a change. The cheat buttons and the close button all go
 * through mmmBtn, told apart by a number.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Dev;

/// <summary>
/// The developer's cheat dialog (debug builds only): marks of the states that are hard to see on the farm, and
/// buttons that raise the level, add experience, open the own farm through the visit flow and add time skips.
/// </summary>
public class UITest : QuillDialog
{
    public GameObject? mGOTutorial, mGOMoveBuilding, mGOObjFollow, mGoCameraZoom, mGOCameraLock;

    public const int ExpAdded = 1000;
    public const int TimeFastAdded = 1000;

    public static readonly Template Template = UiKit.DialogTemplate<UITest>(DialogType.UITest, "textDeveloper", new Vector2(1400, 700), Build);

    public override void mmmEnableVirtual() => ShowMarks();

    protected override void Update() => ShowMarks();

    private void ShowMarks()
    {
        var world = GameServices.Current.World;
        // A missing tutorial record counts as no tutorial running. The null checks on the marks
        // let this run before Build has filled them in.
        mGOTutorial?.SetActive(GameData.Tutorial?.IsTutorial ?? false);
        mGOMoveBuilding?.SetActive(world.isMoveBuilding);
        mGOObjFollow?.SetActive(world.isTokenActive);
        mGoCameraZoom?.SetActive(world.isZoomCam);
        mGOCameraLock?.SetActive(world.LockCam);
    }

    /// <summary>0 level up, 1 experience, 2 the own farm, 3 time skips; any other closes.</summary>
    public void mmmBtn(int mID)
    {
        var player = GameData.mPlayer();
        switch (mID)
        {
            case 0 when player != null:
                // Writes the field directly instead of going through mmmItemAdd, then asks the
                // header to refresh its text.
                player.mLvExp++;
                QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
                break;
            case 1 when player != null:
                player.mmmItemAdd(GameItemType.Exp, ExpAdded);
                break;
            case 2:
                GameData.mmmViewHouse(GameData.USER_ID);
                break;
            case 3 when player != null:
                player.mmmItemAdd(GameItemType.TimeFast, TimeFastAdded);
                QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
                break;
            // Without a player record the guards above fail and 0, 1 and 3 land here. Without this
            // case they would reach default, and a cheat pressed too early would close the dialog.
            case 0 or 1 or 3:
                break;
            default:
                mmmDialogHidden(false);
                break;
        }
    }

    private static void Build(UITest dialog, DialogFrame frame)
    {
        var marks = UIObject.Create("Marks", frame.Body);
        // Five chips of 240 take 1200 of the 1300 width, which leaves 100 for the four gaps
        // between them.
        marks.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1300, 120), new Vector2(0.5f, 1));
        var row = marks.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiStyle.Gap;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.mGOTutorial = Mark(marks.Transform, "textMarkTutorial");
        dialog.mGOMoveBuilding = Mark(marks.Transform, "textMarkMoving");
        dialog.mGOObjFollow = Mark(marks.Transform, "textMarkDragging");
        dialog.mGoCameraZoom = Mark(marks.Transform, "textMarkZoomed");
        dialog.mGOCameraLock = Mark(marks.Transform, "textMarkLocked");

        var buttons = UIObject.Create("Buttons", frame.Body);
        var grid = UIObject.Rect(buttons);
        grid.Stretch();
        // Lowers the top of the stretched grid by the 120 of the marks row plus two gaps, so the
        // two do not overlap. Change it together with the row's height.
        grid.OffsetMax = new Vector2(0, -(120 + UiStyle.Gap * 2));
        var layout = buttons.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(560, 110);
        layout.Spacing = new Vector2(UiStyle.Gap * 2, UiStyle.Gap * 2);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var keys = new[] { "textCheatLevel", "textCheatExp", "textCheatFarm", "textCheatTime" };
        for (var i = 0; i < keys.Length; i++)
        {
            // Each handler needs its own copy: the loop shares one i, which is 4 by the time a
            // button is pressed, and mmmBtn(4) would close the dialog.
            var id = i;
            var button = i == 2 ? UiKit.OfferButton(buttons.Transform, keys[i], new Vector2(560, 110), "Btn" + i) : UiKit.PrimaryButton(buttons.Transform, keys[i], new Vector2(560, 110), "Btn" + i);
            button.OnClick.SetListener(() => dialog.mmmBtn(id));
        }
        // -1 matches no cheat, so it reaches default and hides the dialog.
        frame.Close.OnClick.SetListener(() => dialog.mmmBtn(-1));
    }

    /// <summary>A grey chip with the state's name; its green cover is the mark, shown while the state holds.</summary>
    private static GameObject Mark(Transform parent, string key)
    {
        // The grey chip with its own label stays visible underneath; the green cover repeats the
        // label because it hides the one below.
        var chip = UIBuilder.Panel(parent, UiStyle.Grey, 30, "Chip " + key);
        chip.Rect().SizeDelta = new Vector2(240, 90);
        chip.RaycastTarget = false;
        FitLine(UiKit.Translated(chip.Transform, key, UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Off"));
        var on = UIBuilder.Panel(chip.Transform, UiStyle.Green, 30, "Mark");
        on.Rect().Stretch();
        on.BorderColor = UiStyle.GreenDark;
        on.BorderWidth = UiStyle.ButtonBorder;
        on.RaycastTarget = false;
        var label = UiKit.Translated(on.Transform, key, UiStyle.CaptionSize, UiStyle.White, bold: true, name: "On");
        FitLine(label);
        label.ShadowOffset = new Vector2(0, -2);
        label.ShadowColor = new Color(0, 0, 0, 0.35f);
        on.GameObject.SetActive(false);
        return on.GameObject;
    }

    /// <summary>
    /// Keeps a label on one line, 12 in from either side, shrinking the text down to 16 if it is
    /// too long.
    /// </summary>
    private static void FitLine(Label label)
    {
        label.Rect().OffsetMin = new Vector2(12, 0);
        label.Rect().OffsetMax = new Vector2(-12, 0);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 16;
        label.MaxFontSize = UiStyle.CaptionSize;
    }
}
