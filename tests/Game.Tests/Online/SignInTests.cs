/*
 * Drives the account code and the Google and Facebook sign-in components against a running server,
 * then checks GameData, BackendSession, UILoadGame and the stored preferences. The SignIn helper
 * goes straight to Account.ProviderSignIn; other tests go through ProviderLoginDialog, which a
 * component opens when it has no kept session to use. The session lives in two places,
 * BackendSession.Token in memory and the QuillAccount keys in Host.Prefs, and the restart test
 * blanks the first to see it restored from the second. Answers arrive over later frames, so the
 * client's network steps end in a WaitFor.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>Google, Facebook and guest sign-in on the server's accounts, and how the session is kept.</summary>
[Collection(HostCollection.Name)]
public sealed class SignInTests : LiveHostTest
{
    private const string Password = "correct horse 42";

    /// <summary>
    /// Either callback ends the wait, so a null result comes with the reason in failure. A lambda
    /// cannot capture an out parameter, hence the local reason copied at the end.
    /// </summary>
    private ProviderAccount? SignIn(string provider, string name, string password, out string? failure)
    {
        ProviderAccount? account = null;
        string? reason = null;
        var done = false;
        Account.ProviderSignIn(provider, name, password, a => { account = a; done = true; }, r => { reason = r; done = true; });
        WaitFor(() => done, "the sign-in to answer");
        failure = reason;
        return account;
    }

    [Fact]
    public void A_new_name_makes_an_account_and_the_same_name_and_password_sign_in_to_it_again()
    {
        var first = SignIn(SignInKind.Google, "Farmer Ann", Password, out var firstFailure);
        Assert.True(first != null, "the first sign-in failed: " + firstFailure);
        // Other letter case and outer spaces still name the same account.
        var again = SignIn(SignInKind.Google, "  farmer ann ", Password, out var againFailure);
        Assert.True(again != null, "the second sign-in failed: " + againFailure);
        var wrong = SignIn(SignInKind.Google, "Farmer Ann", "not the password", out var reason);

        Assert.Matches("^[0-9]{21}$", first!.id);
        Assert.Equal(first.id, again!.id);
        // Signing in again issues a new token for the same id.
        Assert.NotEqual(first.token, again.token);
        Assert.Null(wrong);
        Assert.Equal("textWrongLogin", reason);
        // The refused attempt must leave the last good session in place.
        Assert.Equal(again.token, BackendSession.Token);
    }

    [Fact]
    public void The_session_is_kept_without_the_password_and_neither_the_token_nor_the_password_reaches_the_log()
    {
        using var log = Log.BeginCapture();
        var account = SignIn(SignInKind.Facebook, "Farmer Bo", Password, out _)!;
        // Writes the preferences out, so the file read below holds what was just set.
        Host.Prefs.Save();

        Assert.Equal(SignInKind.Facebook, Host.Prefs.GetString(QuillAccount.KeyKind));
        Assert.Equal(account.id, Host.Prefs.GetString(QuillAccount.KeyId));
        Assert.Equal(account.token, Host.Prefs.GetString(QuillAccount.KeyToken));
        var stored = File.ReadAllText(Path.Combine(UserData, "prefs.json"));
        Assert.DoesNotContain(Password, stored);
        Assert.DoesNotContain(log.Lines, l => l.Contains(account.token, StringComparison.Ordinal) || l.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_kept_Google_session_signs_in_at_once_on_the_next_start_without_the_window()
    {
        var account = SignIn(SignInKind.Google, "Farmer Cy", Password, out _)!;
        // Acts out a restart: the account object goes, a frame lets the removal finish, and the
        // token in memory is blanked. The new QuillAccount has to work from the stored session and
        // USER_ID_P.
        Host.Destroy(Account.GameObject);
        Host.Frames(1);
        BackendSession.Token = "";
        GameData.USER_ID_P = account.id;
        new GameObject("QuillAccount").AddComponent<QuillAccount>();
        var google = new GameObject("QuillGoogleSignIn").AddComponent<QuillGoogleSignIn>();

        google.SignInNormal(null, () => Assert.Fail("the sign-in failed"));

        // Checked without a frame or a wait in between, since the kept session must sign in within
        // the call.
        Assert.Null(ProviderLoginDialog.Current);
        Assert.Equal(account.id, GameData.USER_ID);
        Assert.Equal(account.token, BackendSession.Token);
        Assert.True(UILoadGame.isGoogle);
        Assert.Equal("Farmer Cy", UILoadGame.mName);
    }

    [Fact]
    public void The_guest_signs_in_by_device_id_with_the_secret_it_made_once()
    {
        var device = Host.Device.DeviceId;
        GameData.USER_ID = GameData.USER_ID_P = device;
        Host.Frames(1);
        var first = Account.StartCoroutine(Account.EnsureSessionRoutine());
        WaitFor(() => first.IsDone, "the guest sign-in");
        var secret = Host.Prefs.GetString(QuillAccount.KeySecret);
        var token = BackendSession.Token;

        // Drops the session but not the secret, so the second run has to sign in again with the
        // same one.
        Account.Forget();
        var second = Account.StartCoroutine(Account.EnsureSessionRoutine());
        WaitFor(() => second.IsDone, "the second guest sign-in");

        Assert.True(secret.Length >= 16);
        Assert.Equal(secret, Host.Prefs.GetString(QuillAccount.KeySecret));
        Assert.NotEqual("", token);
        // A fresh token shows that the second run really asked the server.
        Assert.NotEqual(token, BackendSession.Token);
        Assert.Equal((SignInKind.Guest, device), (Account.mKind, Account.mId));
        // The same device id with another secret is turned away with 401, so the id alone does not
        // open the account.
        var stranger = Server.Post("auth/guest", null, "{\"deviceId\":\"" + device + "\",\"secret\":\"someone else's secret\"}");
        Assert.Equal(401, stranger.Status);
    }

    [Theory]
    [InlineData(SignInKind.Google)]
    [InlineData(SignInKind.Facebook)]
    public void The_editor_test_identity_is_never_used(string provider)
    {
        var google = new GameObject("QuillGoogleSignIn").AddComponent<QuillGoogleSignIn>();
        var facebook = new GameObject("QuillFacebook").AddComponent<QuillFacebook>();
        // Both flags are on, so the test shows that the components ignore them.
        Assert.True(google.isEditorTest && facebook.isEditorTest);

        if (provider == SignInKind.Google) google.SignInNormal(null, null);
        else facebook.Login(null, null);
        Host.Frames(3);

        Assert.NotNull(ProviderLoginDialog.Current);
        Assert.NotEqual("1111111", GameData.USER_ID);
        Assert.False(UILoadGame.isGoogle || UILoadGame.isFacebook);
        ProviderLoginDialog.Current!.OnCancelClick();
    }

    [Fact]
    public void The_providers_window_signs_in_a_new_account_and_starts_the_takeover()
    {
        var facebook = new GameObject("QuillFacebook").AddComponent<QuillFacebook>();
        var failed = false;
        facebook.Login(null, () => failed = true);
        var window = ProviderLoginDialog.Current!;
        window.mName!.Text = "Farmer Di";
        window.mPassword!.Text = Password;
        // Gives the mask frames to redraw; the shown text is read before submitting because the
        // window is gone afterwards.
        Host.Frames(2);
        var shown = window.mPassword.GetComponent<PasswordMask>()!.mShown!.Text;

        window.OnSubmitClick();
        WaitFor(() => ProviderLoginDialog.Current == null, "the window to close");

        Assert.False(failed);
        // One dot for each of the 16 characters.
        Assert.Equal(new string(PasswordMask.Dot, Password.Length), shown);
        // Facebook ids have 16 digits here, Google ids 21.
        Assert.Matches("^[0-9]{16}$", GameData.USER_ID);
        Assert.Equal(GameData.USER_ID, GameData.USER_ID_P);
        Assert.True(UILoadGame.isFacebook);
        Assert.Equal("Farmer Di", UILoadGame.mName);
        // The server stands in for the provider's picture too: a generated one of the new account.
        Assert.Equal(Server.BaseAddress + "avatars/" + GameData.USER_ID + ".png", UILoadGame.mUrlFacebook);
    }

    /// <summary>
    /// A name of 2 characters and a password of 5 are both too short.
    /// </summary>
    [Theory]
    [InlineData("ab", Password, "textNameLength")] // no language is loaded here, so the key shows
    [InlineData("Farmer Ed", "short", "textPasswordLength")]
    public void The_window_refuses_what_the_server_would_refuse_without_asking_it(string name, string password, string reason)
    {
        var google = new GameObject("QuillGoogleSignIn").AddComponent<QuillGoogleSignIn>();
        google.SignInNormal(null, null);
        var window = ProviderLoginDialog.Current!;
        window.mName!.Text = name;
        window.mPassword!.Text = password;

        window.OnSubmitClick();
        Host.Frames(3);

        Assert.Equal(reason, window.mError!.Text);
        // The window stays open for another try, and no register request has gone out.
        Assert.Same(window, ProviderLoginDialog.Current);
        Assert.Equal(0, Probe.Count("auth/provider/register"));
    }

    [Fact]
    public void Cancelling_the_window_fails_the_sign_in_once()
    {
        var google = new GameObject("QuillGoogleSignIn").AddComponent<QuillGoogleSignIn>();
        var failures = 0;
        google.SignInNormal(() => Assert.Fail("no success callback is called"), () => failures++);
        ProviderLoginDialog.Current!.OnCancelClick();
        // Frames after the cancel would let a second failure call show up in the count.
        Host.Frames(2);

        Assert.Equal(1, failures);
        Assert.Equal("", GameData.USER_ID);
        Assert.Null(ProviderLoginDialog.Current);
    }

    [Fact]
    public void A_provider_session_the_server_no_longer_knows_sends_the_player_back_to_the_sign_in_panel()
    {
        var account = SignIn(SignInKind.Google, "Farmer Fay", Password, out _)!;
        GameData.USER_ID = GameData.USER_ID_P = account.id;
        // Ends the session on the server only; the client still holds the token and learns of it
        // at the next read.
        Server.Post("auth/logout", account.token);
        var save = new GameObject("QuillServer").AddComponent<QuillServer>();
        // An idle save object alone could mean the read has not begun, so the wait also asks for
        // one counted read and no pending request.
        WaitFor(() => !save.isBusy && Probe.Count("db/players/" + account.id + "/get") == 1 && !Probe.Pending, "the read");
        Host.Frames(3);

        Assert.False(QuillServer.IsReady);
        Assert.Equal("", GameData.USER_ID);
        Assert.Equal("", Host.Prefs.GetString(QuillAccount.KeyToken));
    }
}
