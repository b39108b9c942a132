namespace Farmstead.Game.Online;

/// <summary>What a sign-in on the server gives: the account id, its profile and the bearer token (never logged).</summary>
[Serializable]
public class ProviderAccount
{
    public string id = "";
    public string name = "";
    public string pictureUrl = "";
    public string token = "";
}
