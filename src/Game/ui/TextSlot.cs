namespace Farmstead.Game.UI;

/// <summary>
/// A fixed-width widget whose translated text must fit on one line: the widest the text may be (canvas units,
/// or screen pixels for the toast), the smallest size the widget shrinks it to, the face, and the keys it shows.
/// A suffix stands for what the code appends (the toast's level number).
/// </summary>
public sealed record TextSlot(string Widget, float Width, float Size, bool Bold, IReadOnlyList<string> Keys, float Spacing = 0, string Suffix = "");
