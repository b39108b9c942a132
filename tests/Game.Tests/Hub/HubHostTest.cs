using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>
/// A farm screen without the world: the shipped catalogues, a loaded player off the tutorial, the dialog manager,
/// the toast, the hub over the profile place and the dialog layer. Input goes through the real pointer router.
/// </summary>
public abstract class HubHostTest : DataHostTest
{
    public const string SceneName = "HubTest";
    protected const float Frame = 1f / 60f;

    protected HubHostTest()
    {
        Host.Scenes.Register(SceneName, _ =>
        {
            new GameObject("QuillToast").AddComponent<QuillToast>();
            Hub = MainUiScene.BuildScreen();
        });
        Host.Scenes.Register("Elsewhere", _ => { });
        Player = LoadPlayer();
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        Player.mDataTutorials.IsTutorial = false;
        Manager = QuillDialogManager.Create();
        Host.Scenes.LoadNow(SceneName);
        Host.Frames(3);
    }

    protected PlayerInfo Player { get; }
    protected QuillDialogManager Manager { get; }
    protected GameUIManager Hub { get; private set; } = null!;
    protected QuillItemManager Items => QuillItemManager.mIns!;

    protected int Amount(GameItemType type) => Player.mmmItemGetAmount(type);

    protected void Wait(float seconds) => Host.Step(seconds, Frame);

    protected string? Toast => QuillToast.mIns != null && QuillToast.mIns.IsShowing ? QuillToast.mIns.mText : null;

    /// <summary>Dialog types asked for since the scene started, in order.</summary>
    protected List<DialogType> Asked => Manager.arrDialogStack;

    protected void Click(Vector2 screen)
    {
        Backend.ScriptedInput.PointerDown(screen.X, screen.Y);
        Host.Frame(Frame);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(Frame);
    }

    protected void BackKey()
    {
        Backend.ScriptedInput.TapKey(KeyCode.Escape);
        Host.Frame(Frame);
        Host.Frame(Frame);
    }

    protected static Vector2 CentreOf(Component c)
    {
        var r = c.Rect().GetScreenRect();
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
