/*
 * Builds the developer controls from code and wires them to DebugMode, CameraTakeScreenShot1 and
 * the hub. Build assembles everything under an inactive root, hands the widgets to the DebugMode
 * component, then activates the root so that its Awake can attach listeners and restore the saved
 * mode. From then on DebugMode shows or hides the grouped controls, and its on and off actions
 * keep GameData.isTest in step. Switch makes the two toggles.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Dev;

/// <summary>
/// Puts the developer tools on the farm screen (debug builds only): the hub's test button, the hidden switch at
/// the top of the screen, and, in debug mode, the debug and log switches, the screenshot button and the log panel.
/// </summary>
public static class DeveloperPanel
{
    public static readonly Vector2 TestButtonAt = new(210, -750);
    public static readonly Vector2 HiddenSwitchSize = new(240, 110);

    public static DebugMode Build(GameUIManager hub, GameObject screen)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(screen);
        var size = new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize);
        var test = UiKit.RoundButton(screen.Transform, ItemIcons.Get("hammer"), "textDeveloper", "BtnTest");
        test.GameObject.Place(new Vector2(0, 1), TestButtonAt, size, new Vector2(0, 1));
        test.OnClick.SetListener(hub.mmmBtnTest);
        hub.mBtnTest = test.GameObject;

        // This object's name is also the preference key under which DebugMode stores its state, so
        // renaming it loses the remembered setting.
        var root = UIObject.CreateStretched("DebugMode", screen.Transform);
        // Filled in while asleep: the switch reads its widgets as it wakes.
        root.SetActive(false);
        var mode = root.AddComponent<DebugMode>();

        var hidden = UIObject.Create("HiddenSwitch", root.Transform);
        hidden.Place(new Vector2(0.5f, 1), Vector2.Zero, HiddenSwitchSize, new Vector2(0.5f, 1));
        var hiddenImage = hidden.AddComponent<Image>();
        hiddenImage.Color = Color.Clear;
        var hiddenButton = hidden.AddComponent<Button>();
        hiddenButton.TargetGraphic = hiddenImage;
        // Left out of debugGroup, so it stays pressable while debug mode is off; the sixth press
        // turns the mode on.
        mode.buttonDebugModeButton = hiddenButton;

        // The two switches are 260 wide and centred at -150 and 150, which leaves a gap of 40
        // between them. They hang directly below the 110-high hidden switch, and the rows beneath
        // are offset from that same height.
        mode.debugModeToggle = Switch(root.Transform, "textDebug", "DebugToggle", new Vector2(-150, -HiddenSwitchSize.Y));
        mode.showLogPanelToggle = Switch(root.Transform, "textLog", "LogToggle", new Vector2(150, -HiddenSwitchSize.Y));
        mode.showLogPanelToggle.SetIsOnWithoutNotify(false);

        var shot = root.AddComponent<CameraTakeScreenShot1>();
        var shotButton = UiKit.OfferButton(root.Transform, "textScreenshot", new Vector2(280, 72), "BtnScreenshot");
        shotButton.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -HiddenSwitchSize.Y - 90), new Vector2(280, 72), new Vector2(0.5f, 1));
        shotButton.OnClick.SetListener(shot.SaveOneScreenshot);

        var panel = UIBuilder.Panel(root.Transform, new Color(0.08f, 0.05f, 0.03f, 0.82f), 24, "LogPanel");
        panel.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -HiddenSwitchSize.Y - 180), new Vector2(1100, 520), new Vector2(0.5f, 1));
        panel.BorderColor = UiStyle.Wood;
        panel.BorderWidth = 4;
        var text = UiKit.Text(panel.Transform, "", UiStyle.SmallSize, UiStyle.White, alignment: TextAnchor.UpperLeft, name: "TextLog");
        text.Rect().OffsetMin = new Vector2(24, 16);
        text.Rect().OffsetMax = new Vector2(-24, -16);
        mode.textLog = text;
        mode.logPanel = panel.GameObject;
        panel.GameObject.SetActive(false);

        // Awake and each mode change set the active state of these objects. The test button needs
        // its entry because it hangs under the screen, not under root. The log panel is absent
        // because its own toggle controls it.
        mode.debugGroup.Add(mode.showLogPanelToggle.GameObject);
        mode.debugGroup.Add(shotButton.GameObject);
        mode.debugGroup.Add(test.GameObject);
        // The hub shows its test button by this flag; debug mode is what sets it here.
        mode.debugModeIsOnEvent.Add(() => GameData.isTest = true);
        mode.debugModeIsOffEvent.Add(() =>
        {
            GameData.isTest = false;
            // Set with notification so that ShowLogPanel hides the panel and empties the log.
            mode.showLogPanelToggle.IsOn = false;
        });
        root.SetActive(true);
        // Awake restores the saved mode without running the on and off actions, so the flag is
        // copied here, after activation has loaded it.
        GameData.isTest = DebugMode.IsDebugMode;
        return mode;
    }

    /// <summary>A dark pill switch with a green light that is on while the switch is.</summary>
    private static Toggle Switch(Transform parent, string key, string name, Vector2 at)
    {
        var go = UIObject.Create(name, parent);
        go.Place(new Vector2(0.5f, 1), at, new Vector2(260, 72), new Vector2(0.5f, 1));
        var pill = go.AddComponent<Image>();
        pill.Color = UiStyle.Pill;
        pill.CornerRadius = 36;
        pill.BorderColor = UiStyle.Gold;
        pill.BorderWidth = 4;
        var light = UIBuilder.Panel(go.Transform, UiStyle.GreyDark, 22, "Background");
        light.GameObject.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        // Lets presses on the light reach the pill behind it.
        light.RaycastTarget = false;
        var check = UIBuilder.Panel(light.Transform, UiStyle.Green, 18, "Checkmark");
        check.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36));
        check.RaycastTarget = false;
        var label = UiKit.Translated(go.Transform, key, UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Label");
        // Clears the light, which ends at 16 + 44 = 60, by 12.
        label.Rect().OffsetMin = new Vector2(72, 0);
        label.Rect().OffsetMax = new Vector2(-16, 0);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 16;
        label.MaxFontSize = UiStyle.CaptionSize;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = pill;
        // The toggle shows this green mark only while on; the grey light underneath remains as the
        // off state.
        toggle.Graphic = check;
        go.AddComponent<UiButtonFeel>();
        return toggle;
    }
}
