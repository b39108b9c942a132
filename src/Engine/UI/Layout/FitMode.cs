/*
 * Tells ContentSizeFitter, per axis, whether to apply the preferred size.
 */
namespace Farmstead.Engine.UI.Layout;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
