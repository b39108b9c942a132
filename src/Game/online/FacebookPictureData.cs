namespace Farmstead.Game.Online;

/// <summary>The picture's address and size in the graph answer.</summary>
[Serializable]
public class FacebookPictureData
{
    public string url = "";
    public int height;
    public bool is_silhouette;
    public int width;
}
