namespace Farmstead.Game.UI;

/// <summary>One row of the tap table: the gate a tapped object must pass (it may show why not), and what the tap then opens.</summary>
public sealed record TapRoute(Func<MessageObject, bool> Gate, Action<MessageObject> Open);
