namespace Farmstead.Game.UI;

/// <summary>What the two-button notice asks: the texts (translation keys or plain text) and the optional answers; an empty <see cref="No"/> hides the no button.</summary>
public sealed record NoticeArgs(string Title, string Info, string Yes, Action? OnYes, string No, Action? OnNo);
