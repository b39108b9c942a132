/*
 * Gives Slider its axis and which end of the track is MinValue.
 */
namespace Farmstead.Engine.UI.Widgets;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
