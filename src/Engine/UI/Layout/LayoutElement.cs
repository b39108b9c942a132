using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI.Layout;

/// <summary>Overrides the size layout groups and fitters see for its element; negative values leave a size alone.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Layout groups skip this element and leave it where it is.</summary>
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
}
