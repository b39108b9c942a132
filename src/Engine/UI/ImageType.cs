namespace Farmstead.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (the sprite's border says where).</summary>
    Sliced,
    /// <summary>Only the <see cref="Image.FillAmount"/> part is drawn (bars, timers).</summary>
    Filled,
}
