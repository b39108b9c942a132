/*
 * Turns presses on three round buttons into events for the building being placed, and closes when
 * OnUIMoveHide comes back. Build lays out the template, copies are made from it, and Awake wires
 * their buttons and enters the panel in the shared list that IsShowing reads. OnEnable needs a
 * building in GridBuildingSystem.TempBuilding; it announces the building's position, moves the
 * tutorial on and starts listening. The button handlers do not hide the panel themselves.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.UI;

/// <summary>
/// The panel shown while a building is placed or moved: OK places it, the middle button mirrors it and the
/// last cancels. Rotate and cancel do nothing while the tutorial runs. It leaves the HUD up and the back key alone.
/// </summary>
public class UIMove : QuillDialog
{
    private static List<UIMove> Made => GameServices.Current.Ui.MovePanels;

    public Button? btnOkay;
    public Button? btnRotate;
    public Button? btnCancel;

    /// <summary>
    /// True while OnUIMoveHideHandle is registered; Listen alone changes it, which keeps
    /// registering and unregistering paired.
    /// </summary>
    private bool _listening;

    /// <summary>The panel as the dialog manager makes it.</summary>
    public static readonly Template Template = UIObject.Template("UIMove", Build, active: false);

    /// <summary>A move panel is up.</summary>
    public static bool IsShowing
    {
        get
        {
            // Entries that no longer test as live are dropped first, so ActiveInHierarchy is read
            // from live panels.
            Made.RemoveAll(m => !m);
            return Made.Exists(m => m.GameObject.ActiveInHierarchy);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        mType = DialogType.UIMove;
        isGO_Base_Hidden = false;
        isHiddenForBack = false;
        isRunAnimation = false;
        Made.Add(this);
        btnOkay?.OnClick.SetListener(OkayHandle);
        btnRotate?.OnClick.SetListener(RotateHandle);
        btnCancel?.OnClick.SetListener(CancelHandle);
    }

    protected override void OnDestroy() => Made.Remove(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        var tutorial = GameData.Tutorial;
        // A stopped tutorial ends the setup here: no position event, no step change and no
        // listener, so OnUIMoveHide does not close this showing.
        if (tutorial?.isTutorialStop() ?? false) return;
        var building = GridBuildingSystem.TempBuilding;
        if (building == null)
        {
            mmmDialogHiddenNow();
            return;
        }
        // The building's middle, where the grid has just pointed the camera.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = building.CentrePosition });
        if (tutorial != null && tutorial.IsTutorial)
        {
            // Step 1 at sub-step 2 goes to 3, and step 4 at 3 goes to 4. The new values match none
            // of these cases, so reopening the panel does not advance the lesson again.
            var step = tutorial.stepTutorial;
            var sub = tutorial.stepTutorialCurrent;
            if (step == 1 && (sub == 1 || sub == 2)) tutorial.stepTutorialCurrent = 3;
            else if (step == 6 && sub == 2) tutorial.stepTutorialCurrent = 3;
            else if (step == 4 && (sub == 2 || sub == 3)) tutorial.stepTutorialCurrent = 4;
        }
        Listen(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Listen(false);
    }

    private void Listen(bool on)
    {
        // Closing calls Listen(false) from the hide handler and again from OnDisable; the second
        // call stops here.
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            Log.Info("UIMove: listening for OnUIMoveHide");
            QuillSystem.mmmEventEnable((int)EventID.OnUIMoveHide, OnUIMoveHideHandle);
        }
        else
        {
            Log.Info("UIMove: no longer listening for OnUIMoveHide");
            QuillSystem.mmmEventDisable((int)EventID.OnUIMoveHide, OnUIMoveHideHandle);
        }
    }

    public void OnUIMoveHideHandle(object? _)
    {
        // A busy panel ignores the event but keeps listening, so a later one can still close it.
        if (isBusy) return;
        // Unregistering before the hide starts keeps a second event from closing the panel twice.
        Listen(false);
        mmmDialogHidden(true);
        // The camera is unlocked only when no building is pending; while TempBuilding is set, the
        // lock is left as it is.
        if (GridBuildingSystem.instance != null && GridBuildingSystem.TempBuilding == null)
        {
            Log.Info("OnLockCamera false 9");
            QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        }
    }

    /// <summary>
    /// Unlike the other two handlers this one has no tutorial check, so a lesson's building can be
    /// confirmed.
    /// </summary>
    public void OkayHandle() => QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

    public void RotateHandle()
    {
        if (GameData.Tutorial?.IsTutorial ?? false) return;
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveRotate, null);
    }

    public void CancelHandle()
    {
        if (GameData.Tutorial?.IsTutorial ?? false) return;
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveCancel, null);
    }

    /// <summary>Makes the panel, hidden, under a canvas or the dialog layer.</summary>
    public static UIMove Create(Transform parent)
    {
        var go = Template.Instantiate(parent);
        return go.GetComponent<UIMove>()!;
    }

    private static void Build(GameObject panel)
    {
        // The panel is 560 wide, 280 to each side; buttons of 150 centred at -180, 0 and 180 reach
        // 255, leaving 25 at each end.
        panel.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(560, 190), new Vector2(0.5f, 0));
        var back = panel.AddComponent<Image>();
        back.Color = new Color(0.24f, 0.15f, 0.08f, 0.62f);
        back.CornerRadius = 95;
        var ok = RoundButton(panel.Transform, "Okay", new Vector2(-180, 0), FarmArt.Rgb(96, 190, 64), FarmArt.Rgb(52, 120, 34), IconArt.Check());
        var rotate = RoundButton(panel.Transform, "Rotate", Vector2.Zero, FarmArt.Rgb(70, 156, 230), FarmArt.Rgb(36, 96, 160), IconArt.Mirror());
        var cancel = RoundButton(panel.Transform, "Cancel", new Vector2(180, 0), FarmArt.Rgb(232, 80, 64), FarmArt.Rgb(150, 40, 30), IconArt.Cross());
        var move = panel.AddComponent<UIMove>();
        // Awake hooks up the listeners through these fields and skips a null one, so they must be
        // set before it runs.
        move.btnOkay = ok;
        move.btnRotate = rotate;
        move.btnCancel = cancel;
    }

    /// <summary>A round button with a white symbol, as the move widgets use.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 position, Color fill, Color edge, Sprite icon, float size = 150)
    {
        var go = UIObject.Create(name, parent);
        go.Place(new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Color = fill;
        // A radius of half the side turns the square into a circle, 75 for the default 150.
        image.CornerRadius = size / 2;
        image.BorderColor = edge;
        image.BorderWidth = 7;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var symbol = UIObject.Create("Icon", go.Transform);
        symbol.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        var icoImage = symbol.AddComponent<Image>();
        icoImage.Sprite = icon;
        icoImage.PreserveAspect = true;
        // The symbol lies over the button, so it must let presses through to the graphic below.
        icoImage.RaycastTarget = false;
        return button;
    }
}
