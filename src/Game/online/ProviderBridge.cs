namespace Farmstead.Game.Online;

/// <summary>
/// Stands in for a provider's own sign-in library on the game server's provider accounts: its signed-in user is the
/// kept session of that provider, logging in opens the provider's window (a name and a password), logging out ends
/// the session.
/// </summary>
public sealed class ProviderBridge
{
    public ProviderBridge(string kind, string title)
    {
        Kind = kind;
        Title = title;
    }

    /// <summary>The provider's name on the server, "google" or "facebook".</summary>
    public string Kind { get; }

    /// <summary>The provider's name as players read it.</summary>
    public string Title { get; }

    public bool IsSignedIn => QuillAccount.mIns?.IsSignedIn(Kind) ?? false;

    /// <summary>The signed-in user's id; null when nobody is signed in.</summary>
    public string? UserId => IsSignedIn ? QuillAccount.mIns!.mId : null;

    public string DisplayName => IsSignedIn ? QuillAccount.mIns!.mName : "";

    public string PhotoUrl => IsSignedIn ? QuillAccount.mIns!.mPictureUrl : "";

    /// <summary>Opens the provider's window; the answer says whether a user is signed in when it closes.</summary>
    public void LogIn(Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (QuillAccount.mIns == null)
        {
            answer(false);
            return;
        }
        ProviderLoginDialog.Open(this, answer);
    }

    /// <summary>Sends the name and password; the reply is null once signed in, else the reason to show.</summary>
    public void Submit(string name, string password, Action<string?> reply)
    {
        var account = QuillAccount.mIns;
        if (account == null)
        {
            reply("textNoServer");
            return;
        }
        account.ProviderSignIn(Kind, name, password, _ => reply(null), reply);
    }

    public void LogOut() => QuillAccount.mIns?.SignOut(Kind);
}
