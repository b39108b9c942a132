using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>How friends work, in a few words: finding players, requests, visits and the daily gifts.</summary>
public class UIHelpFriend : QuillDialog
{
    public static readonly Template Template = UiKit.DialogTemplate<UIHelpFriend>(DialogType.UIHelpFriend, "HELPER", new Vector2(1100, 620), Build);

    private static void Build(UIHelpFriend dialog, DialogFrame frame)
    {
        var info = UiKit.Translated(frame.Body, "textHelpFriendInfo", UiStyle.BodySize, UiStyle.Ink, name: "Info");
        info.Rect().OffsetMin = new Vector2(20, 20);
        info.Rect().OffsetMax = new Vector2(-20, -10);
        info.BestFit = true;
        info.MinFontSize = 22;
        info.MaxFontSize = UiStyle.BodySize;
    }
}
