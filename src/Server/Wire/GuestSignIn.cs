namespace Farmstead.Server.Wire;

/// <summary>Body of a guest sign-in: the device id and the secret the device keeps.</summary>
internal sealed class GuestSignIn
{
    public string deviceId = "";
    public string secret = "";
}
