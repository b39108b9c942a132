using System.Text.Json;

namespace Farmstead.Game.Online;

/// <summary>
/// Facebook sign-in through the provider's client (here the server's Facebook accounts) and its app events. A
/// success reads the profile through the graph query, writes it into the loaded player, leaves it for the loading
/// screen and starts the cloud takeover. Made in the loading scene, kept across scene loads.
/// </summary>
public class QuillFacebook : Component
{
    public const string GraphMe = "me?fields=id,name,email,picture";

    public static QuillFacebook? mIns => GameServices.Instance<QuillFacebook>();

    /// <summary>The client is initialised and the app activated.</summary>
    public bool isActiveApp;

    /// <summary>Inside the authoring editor, the test identity signs in; there is no editor in a built game.</summary>
    public bool isEditorTest = true;
    public string mFacebookIDTest = "1111111";
    public string mFacebookmNameTest = "Sam Tolver";
    public string mFacebookUrlTest = "1111111";

    public Action? mActionLoginSuccess;
    public Action? mActionLoginError;

    /// <summary>The provider's library stand-in.</summary>
    public ProviderBridge Bridge { get; } = new(SignInKind.Facebook, "Facebook");

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        // The stand-in client is ready as soon as it exists.
        isActiveApp = true;
        Log.Info("QuillFacebook initialised");
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Signs in with Facebook; a user still logged in is logged out instead, so the next press starts afresh.</summary>
    public void Login(Action? success, Action? error)
    {
        mActionLoginSuccess = success;
        mActionLoginError = error;
        if (QuillGoogleSignIn.IsEditor)
        {
            if (isEditorTest) mmmLoginSuccess(mFacebookIDTest, mFacebookUrlTest, mFacebookmNameTest);
            else Failed();
            return;
        }
        if (!isActiveApp || Bridge.IsSignedIn)
        {
            Log.Info("QuillFacebook Login refused: " + (isActiveApp ? "a user is still logged in" : "the client is not active"));
            if (GameData.mPlayer() is { } player) player.mID_FB = "";
            Failed();
            return;
        }
        Bridge.LogIn(ok =>
        {
            if (!ok || !Bridge.IsSignedIn)
            {
                if (GameData.mPlayer() is { } player) player.mID_FB = "";
                Failed();
                return;
            }
            ReadGraphAnswer(GraphQuery(GraphMe));
        });
    }

    /// <summary>The graph answer of the stand-in client: the signed-in user's id, name and, when there is one, picture.</summary>
    public string? GraphQuery(string query)
    {
        if (query != GraphMe || !Bridge.IsSignedIn) return null;
        var me = new Dictionary<string, object> { ["id"] = Bridge.UserId!, ["name"] = Bridge.DisplayName, ["email"] = "" };
        if (Bridge.PhotoUrl.Length > 0) me["picture"] = new Dictionary<string, object> { ["data"] = new Dictionary<string, object> { ["url"] = Bridge.PhotoUrl } };
        return JsonSerializer.Serialize(me);
    }

    /// <summary>Reads the graph answer: id and name, and the picture address when picture, data and url are all there.</summary>
    public void ReadGraphAnswer(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
        {
            Log.Info("QuillFacebook graph query without a result");
            Failed();
            return;
        }
        try
        {
            using var json = JsonDocument.Parse(raw);
            var root = json.RootElement;
            var id = Text(root, "id");
            var name = Text(root, "name");
            var url = "";
            if (root.TryGetProperty("picture", out var picture) && picture.ValueKind == JsonValueKind.Object
                && picture.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
                && data.TryGetProperty("url", out var address) && address.ValueKind == JsonValueKind.String)
            {
                url = address.GetString() ?? "";
                if (GameData.mPlayer() is { } player) player.urlIcFacebook = url;
                Log.Info("QuillFacebook picture " + url);
            }
            if (id.Length == 0)
            {
                Failed();
                return;
            }
            mmmLoginSuccess(id, url, name);
        }
        catch (JsonException e)
        {
            Log.Error("QuillFacebook graph answer unreadable: " + e.Message);
            Failed();
        }
    }

    /// <summary>A signed-in Facebook user becomes the account in use and takes over the guest record.</summary>
    public void mmmLoginSuccess(string id, string url, string name)
    {
        if (GameData.mPlayer() is { } player) SocialProfile.Apply(player, SignInKind.Facebook, id, url);
        UILoadGame.mUrlFacebook = url ?? "";
        UILoadGame.isFacebook = true;
        UILoadGame.mName = name ?? "";
        GameData.USER_ID = id;
        GameData.USER_ID_P = id;
        Log.Info("QuillFacebook signed in " + id);
        QuillServer.instance?.mmmCallSignInAccount(GameData.USER_ID, QuillAccount.DeviceId);
    }

    /// <summary>Logs out of Facebook and clears the player's Facebook id.</summary>
    public void mmmLogOut()
    {
        Bridge.LogOut();
        if (GameData.mPlayer() is { } player) player.mID_FB = "";
    }

    /// <summary>The advert-revenue app event; the stand-in client only logs it.</summary>
    public static void mmmLogAdmobRevenue(string currency, float value, string kind)
    {
        Log.Info("QuillFacebook app event AdImpression " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " fb_currency=" + currency);
    }

    private void Failed()
    {
        var error = mActionLoginError;
        mActionLoginError = null;
        mActionLoginSuccess = null;
        error?.Invoke();
        if (Bridge.IsSignedIn) Bridge.LogOut();
    }

    private static string Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
