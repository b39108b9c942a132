namespace Farmstead.Game.UI;

/// <summary>What the reward list shows: the kind of screen that asks for it and the items it grants.</summary>
public sealed record RewardArgs(DialogType Asker, List<PlayerItem>? Items);
