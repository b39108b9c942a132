namespace Farmstead.Engine.UI.Widgets;

public enum InputContentType
{
    Standard,
    /// <summary>Digits, with a leading minus sign.</summary>
    IntegerNumber,
    /// <summary>Letters and digits only.</summary>
    Alphanumeric,
}
