namespace Farmstead.Game.Online;

/// <summary>
/// Where the game backend is and how to reach it: the base address, the sign-in's bearer token and the app's API
/// key. Filled by the composition root and the sign-in; none of it is ever logged.
/// </summary>
public static class BackendSession
{
    private static OnlineState S => GameServices.Current.Online;

    /// <summary>The address every backend path is relative to; always ends with "/" once set ("" with no host running).</summary>
    public static string BaseAddress
    {
        get => GameServices.Running?.Online.BaseAddress ?? "";
        set => S.BaseAddress = WithSlash(value);
    }

    /// <summary>The bearer token of the signed-in account; "" before sign-in.</summary>
    public static string Token
    {
        get => GameServices.Running?.Online.Token ?? "";
        set => S.Token = value;
    }

    /// <summary>The key the user-data sync sends as <c>tokenFirebase</c>.</summary>
    public static string ApiKey
    {
        get => GameServices.Running?.Online.ApiKey ?? "";
        set => S.ApiKey = value;
    }

    /// <summary>Forgets everything, as at launch.</summary>
    public static void Clear()
    {
        BaseAddress = "";
        Token = "";
        ApiKey = "";
    }

    internal static string WithSlash(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        return address.EndsWith('/') ? address : address + "/";
    }
}
