namespace Farmstead.Server.Wire;

/// <summary>What a sign-in gives: the account id, the profile and the bearer token.</summary>
internal sealed class SignInAnswer
{
    public string id = "";
    public string name = "";
    public string pictureUrl = "";
    public string token = "";
}
