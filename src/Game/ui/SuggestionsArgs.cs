namespace Farmstead.Game.UI;

/// <summary>What the suggestions panel opens for: the tap, and for a factory its queue panel's input.</summary>
public sealed record SuggestionsArgs(MessageObject Tap, MessagerUiFactory? Factory = null);
