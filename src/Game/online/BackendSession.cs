namespace Farmstead.Game.Online;

/// <summary>
/// Where the game backend is and how to reach it: the base address, the sign-in's bearer token and the app's API
/// key. Filled by the composition root and the sign-in; none of it is ever logged.
/// </summary>
public static class BackendSession
{
    private static string _baseAddress = "";

    /// <summary>The address every backend path is relative to; always ends with "/" once set.</summary>
    public static string BaseAddress
    {
        get => _baseAddress;
        set => _baseAddress = WithSlash(value);
    }

    /// <summary>The bearer token of the signed-in account; "" before sign-in.</summary>
    public static string Token { get; set; } = "";

    /// <summary>The key the user-data sync sends as <c>tokenFirebase</c>.</summary>
    public static string ApiKey { get; set; } = "";

    /// <summary>Forgets everything, as at launch.</summary>
    public static void Clear()
    {
        _baseAddress = "";
        Token = "";
        ApiKey = "";
    }

    internal static string WithSlash(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        return address.EndsWith('/') ? address : address + "/";
    }
}
