namespace Farmstead.Game.State;

/// <summary>One picture of the icon atlas: its name and its rectangle in atlas pixels, top-left origin.</summary>
[Serializable]
public class IconAtlasPicture
{
    public string name = "";
    public int x;
    public int y;
    public int w;
    public int h;
}
