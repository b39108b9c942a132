namespace Farmstead.Game.Online;

/// <summary>The graph answer's shape; the answer is read as a plain JSON object instead.</summary>
[Serializable]
public class FacebookGraphData
{
    public string id = "";
    public string name = "";
    public string email = "";
    public FacebookPicture picture = new();
}
