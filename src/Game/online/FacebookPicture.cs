namespace Farmstead.Game.Online;

/// <summary>The picture part of the graph answer.</summary>
[Serializable]
public class FacebookPicture
{
    public FacebookPictureData data = new();
}
