namespace Farmstead.Server.Wire;

/// <summary>Body of a provider sign-in or account creation.</summary>
internal sealed class ProviderSignIn
{
    public string provider = "";
    public string name = "";
    public string password = "";
    public string pictureUrl = "";
}
