namespace Farmstead.Game.Framework;

/// <summary>
/// A component that shows one text. The interface's text widget will provide it; until then anything that
/// shows text can (tests use a plain holder).
/// </summary>
public interface ITextView
{
    string text { get; set; }
}
