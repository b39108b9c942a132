namespace Farmstead.Engine.UI.Layout;

/// <summary>A component that tells layout groups and size fitters how big its element wants to be, in canvas units.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
