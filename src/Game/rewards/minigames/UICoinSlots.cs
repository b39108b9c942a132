using Farmstead.Engine.UI;

namespace Farmstead.Game.Rewards;

/// <summary>The dialog that holds the coin slot machine; the machine decides when it may close.</summary>
public class UICoinSlots : QuillDialog
{
    public SlotsMachine? machine;

    public static readonly Template Template = UiKit.DialogTemplate<UICoinSlots>(DialogType.UICoinSlots, "textCoinSlotsTitle", new Vector2(1240, 860), SlotsMachine.Build);

    public override void mmmEnableVirtual() => machine?.ShowPanelSlotsMachine();
}
