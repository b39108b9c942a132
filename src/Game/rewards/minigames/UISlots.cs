using Farmstead.Engine.UI;
using Ridgewell;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The dialog that holds the reel slot machine. It has no behaviour of its own: the machine on it decides when
/// it may close, and holds the back key while its reels turn or a win is still to be paid.
/// </summary>
public class UISlots : QuillDialog
{
    public SlotsMachine1? machine;

    public static readonly Template Template = UiKit.DialogTemplate<UISlots>(DialogType.UISlots, "textSlotsTitle", new Vector2(1240, 860), SlotsMachine1.Build);

    protected override void Start() { }

    protected override void Update() { }
}
