using System.Security.Cryptography;
using System.Text.Json;
using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>
/// The signed-in session on the game server: a guest by device id and the device secret, or a Google or Facebook
/// provider account by name and password. The kind, id, profile and token are kept in the preference store so the
/// session survives restarts, as a provider's own sign-in does; passwords are never kept, and neither the token nor
/// the secret is ever logged. Made in the loading scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public class QuillAccount : Component
{
    public const string KeyKind = "signin_kind";
    public const string KeyId = "signin_id";
    public const string KeyName = "signin_name";
    public const string KeyPicture = "signin_picture";
    public const string KeyToken = "signin_token";
    public const string KeySecret = "device_secret";

    public static QuillAccount? mIns => GameServices.Instance<QuillAccount>();

    /// <summary>The session's kind (<see cref="SignInKind"/>), "" when nobody is signed in.</summary>
    public string mKind = "";
    public string mId = "";
    public string mName = "";
    public string mPictureUrl = "";

    /// <summary>Seconds of real time a sign-in answer may take.</summary>
    public float mTimeOut = 10f;

    private bool _signingIn;

    /// <summary>A sign-in is on its way to the server.</summary>
    public bool IsSigningIn => _signingIn;

    private static IPreferenceStore? Prefs => EngineHost.Current?.Prefs;

    private static string StoredToken => Prefs?.GetString(KeyToken, "") ?? "";

    /// <summary>This device's id, the guest account's id.</summary>
    public static string DeviceId => EngineHost.Current?.Device.DeviceId ?? "";

    /// <summary>True while a session of that kind is kept.</summary>
    public bool IsSignedIn(string kind) => mKind == kind && mId.Length > 0 && StoredToken.Length > 0;

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        Restore();
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Takes up the kept session; its token is used when it is the own account's.</summary>
    public void Restore()
    {
        var prefs = Prefs;
        if (prefs == null) return;
        mKind = prefs.GetString(KeyKind, "");
        mId = prefs.GetString(KeyId, "");
        mName = prefs.GetString(KeyName, "");
        mPictureUrl = prefs.GetString(KeyPicture, "");
        if (mId.Length > 0 && mId == OwnId() && StoredToken.Length > 0) BackendSession.Token = StoredToken;
    }

    /// <summary>
    /// Makes sure the own account is signed in before the cloud is used: the kept token of the own account, or a guest
    /// sign-in when the own account is this device's. Ends without a token when neither can be had.
    /// </summary>
    public IEnumerator EnsureSessionRoutine()
    {
        while (_signingIn) yield return null;
        var own = OwnId();
        if (own.Length == 0) yield break;
        if (mId == own && StoredToken.Length > 0)
        {
            BackendSession.Token = StoredToken;
            yield break;
        }
        if (own == DeviceId)
        {
            yield return GuestRoutine(own, keep: true, null);
            yield break;
        }
        Log.Warning("QuillAccount: no session kept for the account in use");
    }

    /// <summary>Signs in as this device's guest without changing the session, and gives the token (null on failure).</summary>
    public void RequestGuestToken(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var device = DeviceId;
        if (mKind == SignInKind.Guest && mId == device && StoredToken.Length > 0)
        {
            done(StoredToken);
            return;
        }
        StartCoroutine(GuestRoutine(device, keep: false, done));
    }

    /// <summary>
    /// Signs in to a provider account by name and password, making the account when the name is new; the session
    /// becomes that account's. Exactly one of the callbacks is called, the failure one with the reason to show (a translation key, or the server's own words).
    /// </summary>
    public void ProviderSignIn(string provider, string name, string password, Action<ProviderAccount> success, Action<string> failure)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(failure);
        StartCoroutine(ProviderRoutine(provider, (name ?? "").Trim(), password ?? "", success, failure));
    }

    /// <summary>Ends the session when it is of that kind: its token is revoked on the server and forgotten here.</summary>
    public void SignOut(string kind)
    {
        if (mKind != kind) return;
        var token = StoredToken;
        Forget();
        if (token.Length > 0) StartCoroutine(LogoutRoutine(token));
    }

    /// <summary>
    /// The server refused the session's token. It is forgotten: a guest signs in again by itself at the next read; a
    /// provider account must be signed in again, so the stored identifiers are cleared and the sign-in panel shows.
    /// </summary>
    public void OnTokenRefused()
    {
        Log.Warning("QuillAccount: the server refused the session");
        var wasProvider = mKind is SignInKind.Google or SignInKind.Facebook;
        Forget();
        if (!wasProvider) return;
        GameData.USER_ID_P = "";
        GameData.USER_ID = "";
    }

    /// <summary>A guest session whose token the server refused signs in again with the device secret.</summary>
    public void RenewGuest()
    {
        if (OwnId() != DeviceId || _signingIn) return;
        if (mKind == SignInKind.Guest) Forget();
        StartCoroutine(EnsureSessionRoutine());
    }

    /// <summary>Forgets the kept session, its token included.</summary>
    public void Forget()
    {
        mKind = mId = mName = mPictureUrl = "";
        BackendSession.Token = "";
        var prefs = Prefs;
        if (prefs == null) return;
        foreach (var key in new[] { KeyKind, KeyId, KeyName, KeyPicture, KeyToken }) prefs.DeleteKey(key);
        prefs.Save();
    }

    /// <summary>The device secret of the guest account, made once and kept in the preference store.</summary>
    public static string DeviceSecret()
    {
        var prefs = Prefs;
        if (prefs == null) return "";
        var secret = prefs.GetString(KeySecret, "");
        if (secret.Length >= 16) return secret;
        secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        prefs.SetString(KeySecret, secret);
        // At once: a secret lost in a crash would lock the device out of its own guest record.
        prefs.Save();
        return secret;
    }

    private static string OwnId()
    {
        var own = GameData.USER_ID_P;
        return own.Length > 0 ? own : GameData.USER_ID;
    }

    private IEnumerator GuestRoutine(string device, bool keep, Action<string?>? done)
    {
        _signingIn = true;
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["deviceId"] = device, ["secret"] = DeviceSecret() });
        var request = Send("auth/guest", body, null);
        yield return Answer(request);
        _signingIn = false;
        var response = request.Response ?? WebResponse.Failed("timed out");
        var account = response.Success ? Parse(response.Text) : null;
        if (account == null)
        {
            Log.Error("QuillAccount Guest Error " + Reason(response));
            // A wrong secret (401) or an id held by a provider account (409) stays refused however often it is tried.
            if (keep && response.Status is 401 or 409) QuillServer.LastLoadProblem = LoadProblem.SignInRefused;
            done?.Invoke(null);
            yield break;
        }
        if (keep && QuillServer.LastLoadProblem == LoadProblem.SignInRefused) QuillServer.LastLoadProblem = LoadProblem.None;
        Log.Info("QuillAccount Guest signed in " + account.id);
        if (keep) Keep(SignInKind.Guest, account);
        done?.Invoke(account.token);
    }

    private IEnumerator ProviderRoutine(string provider, string name, string password, Action<ProviderAccount> success, Action<string> failure)
    {
        if (provider is not (SignInKind.Google or SignInKind.Facebook))
        {
            failure("Unknown sign-in provider.");
            yield break;
        }
        _signingIn = true;
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["provider"] = provider, ["name"] = name, ["password"] = password, ["pictureUrl"] = "" });
        var request = Send("auth/provider/register", body, null);
        yield return Answer(request);
        var response = request.Response ?? WebResponse.Failed("timed out");
        if (response.Status == 409)
        {
            // The name is taken: it is the player's own account if the password is right.
            request = Send("auth/provider/login", body, null);
            yield return Answer(request);
            response = request.Response ?? WebResponse.Failed("timed out");
        }
        _signingIn = false;
        var account = response.Success ? Parse(response.Text) : null;
        if (account == null)
        {
            Log.Error("QuillAccount " + provider + " sign-in Error " + (response.Status > 0 ? response.Status.ToString(System.Globalization.CultureInfo.InvariantCulture) : response.Error));
            failure(response.Status switch
            {
                401 => "textWrongLogin",
                400 => response.Text.Length > 0 ? Capital(response.Text) + "." : "textCheckLogin",
                0 => "textNoServer",
                _ => "textSignInFailed",
            });
            yield break;
        }
        Log.Info("QuillAccount " + provider + " signed in " + account.id);
        Keep(provider, account);
        success(account);
    }

    private IEnumerator LogoutRoutine(string token)
    {
        var request = Send("auth/logout", null, token);
        yield return Answer(request);
        if (request.Response is { Success: false } r) Log.Warning("QuillAccount Logout Error " + Reason(r));
    }

    private void Keep(string kind, ProviderAccount account)
    {
        mKind = kind;
        mId = account.id;
        mName = account.name;
        mPictureUrl = account.pictureUrl;
        BackendSession.Token = account.token;
        var prefs = Prefs;
        if (prefs == null) return;
        prefs.SetString(KeyKind, kind);
        prefs.SetString(KeyId, account.id);
        prefs.SetString(KeyName, account.name);
        prefs.SetString(KeyPicture, account.pictureUrl);
        prefs.SetString(KeyToken, account.token);
        prefs.Save();
    }

    private static ProviderAccount? Parse(string text)
    {
        if (!JsonRecord.TryFromJson<ProviderAccount>(text, out var account, out _) || account == null) return null;
        return account.id.Length > 0 && account.token.Length > 0 ? account : null;
    }

    private static WebRequest Send(string path, string? body, string? token)
    {
        var spec = WebRequestSpec.Post(BackendSession.BaseAddress + path, body);
        if (token != null) spec = spec with { Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + token } };
        return EngineHost.Require().Web.Send(spec);
    }

    // The service has a timeout of its own; this one frees the sign-in whatever service stands in.
    private WaitUntil Answer(WebRequest request)
    {
        var deadline = Time.UnscaledTime + mTimeOut;
        return new WaitUntil(() => request.IsDone || Time.UnscaledTime >= deadline);
    }

    private static string Reason(WebResponse r) => r.Status > 0 ? "HTTP " + r.Status : r.Error ?? "failed";

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
