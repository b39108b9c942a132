/*
 * Chooses which point of a WorldText line its object's x marks.
 */
namespace Farmstead.Engine.Drawing;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
