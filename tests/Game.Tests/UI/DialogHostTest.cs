using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

/// <summary>
/// A farm scene with a HUD (one counting button at the bottom right), a dialog layer and the dialog manager with
/// the notice and three test dialogs: <see cref="A"/>, <see cref="B"/> and <see cref="C"/>, each a styled frame
/// with a "Claim" button in its body that counts its presses. Input goes through the real router at real
/// screen positions (the headless window is 1280×720).
/// </summary>
public abstract class DialogHostTest : GameHostTest
{
    protected const DialogType A = DialogType.UIAchievement;
    protected const DialogType B = DialogType.UiHarbor;
    protected const DialogType C = DialogType.UiMarket;
    protected const float Frame = 1f / 60f;

    private readonly Dictionary<DialogType, int> _claims = new();

    protected DialogHostTest()
    {
        Manager = QuillDialogManager.Create();
        // The test dialogs stand in for the game's own dialogs of these types.
        Manager.arrDialogDataPath.RemoveAll(p => p != null && p.dialogType is A or B or C);
        foreach (var type in new[] { A, B, C })
            Manager.arrDialogDataPath.Add(new DialogDataPath(type, TestTemplate(type)));
        BuildFarm();
    }

    protected QuillDialogManager Manager { get; }
    protected GameObject Hud { get; private set; } = null!;
    protected Button HudButton { get; private set; } = null!;
    protected int HudClicks { get; private set; }
    protected Canvas DialogLayer { get; private set; } = null!;

    /// <summary>Presses of the "Claim" button of a test dialog.</summary>
    protected int Claims(DialogType type) => _claims.GetValueOrDefault(type);

    /// <summary>Builds the scene's interface again, as the farm scene does after a load.</summary>
    protected void BuildFarm()
    {
        var hud = UIObject.CreateCanvas("HUD", CanvasOrder.Hud);
        HudButton = UiKit.PrimaryButton(hud.Transform, "Shop", new Vector2(200, 120), "HudButton");
        HudButton.GameObject.Place(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(200, 120), new Vector2(1, 0));
        HudButton.OnClick.SetListener(() => HudClicks++);
        Hud = hud.GameObject;
        DialogLayer = UIObject.CreateCanvas("Dialogs", CanvasOrder.Dialog);
        Manager.mmmInitCanvas(DialogLayer.RectTransform);
        Manager.arrGO_Base_Display.Clear();
        Manager.arrGO_Base_Display.Add(Hud);
    }

    private Template TestTemplate(DialogType type) =>
        UiKit.DialogTemplate<QuillDialog>(type, type.ToString(), new Vector2(1000, 600), (dialog, frame) =>
        {
            var claim = UiKit.PrimaryButton(frame.Body, "Claim", name: "Claim");
            claim.OnClick.SetListener(() =>
            {
                _claims[type] = Claims(type) + 1;
                dialog.mmmDialogHidden(false);
            });
        });

    protected QuillDialog Dialog(DialogType type) => Manager.mmmDialogGet(type)!;

    protected DialogType? ShownType => Manager.mDialogShowing ? Manager.mDialogShowing!.mType : null;

    protected bool IsOpen(DialogType type) =>
        Manager.arrDialog.Exists(d => d && d.mType == type && d.GameObject.ActiveSelf);

    protected void Wait(float seconds) => Host.Step(seconds, Frame);

    /// <summary>Opens a dialog now and lets its opening window pass.</summary>
    protected QuillDialog Open(DialogType type)
    {
        Manager.mmmShow(type, true);
        Wait(QuillDialog.BusySeconds + 0.05f);
        return Dialog(type);
    }

    /// <summary>Presses the back key for a frame and lets it go for the next, as a player's press does.</summary>
    protected void BackKey()
    {
        Backend.ScriptedInput.TapKey(KeyCode.Escape);
        Host.Frame(Frame);
        Host.Frame(Frame);
    }

    /// <summary>Presses and releases at a screen point (pixels, y down), a frame each.</summary>
    protected void Click(Vector2 screen)
    {
        Backend.ScriptedInput.PointerDown(screen.X, screen.Y);
        Host.Frame(Frame);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(Frame);
    }

    protected static Vector2 CentreOf(Component c) => CentreOf(c.Rect());

    protected static Vector2 CentreOf(RectTransform rt)
    {
        var r = rt.GetScreenRect();
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    protected static Button ButtonIn(QuillDialog dialog, string name) =>
        dialog.GetComponentsInChildren<Button>(true).First(b => b.Name == name);

    protected static float WindowScale(QuillDialog dialog) => dialog.mAniDialog!.Transform.LocalScale.X;

    public override void Dispose()
    {
        QuillDialogManager.ExitSave = new QueuedExitSave();
        base.Dispose();
    }
}
