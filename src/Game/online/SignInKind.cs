namespace Farmstead.Game.Online;

/// <summary>The kinds of account a session can be, by the names the server knows them by.</summary>
public static class SignInKind
{
    public const string Guest = "guest";
    public const string Google = "google";
    public const string Facebook = "facebook";
}
