namespace Farmstead.Game.Online;

/// <summary>
/// Google sign-in through the provider's bridge (here the server's Google accounts). A success writes the id and
/// picture into the loaded player, leaves the profile for the loading screen and starts the cloud takeover; the
/// success callback is not called. Made in the loading scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public class QuillGoogleSignIn : Component
{
    public static QuillGoogleSignIn? mIns => GameServices.Instance<QuillGoogleSignIn>();

    /// <summary>Inside the authoring editor, the test identity signs in; there is no editor in a built game.</summary>
    public bool isEditorTest = true;
    public string mGoogleIDTest = "1111111";
    public string mGooglemNameTest = "Sam Tolver";
    public string mGoogleUrlTest = "1111111";

    public Action? mAcSignInSuccess;
    public Action? mAcSignError;

    /// <summary>The provider's library stand-in.</summary>
    public ProviderBridge Bridge { get; } = new(SignInKind.Google, "Google");

    /// <summary>Whether the game runs inside the authoring editor; never in the desktop build.</summary>
    public static bool IsEditor => false;

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Signs in with Google: at once when the bridge still has a user, else through the provider's window.</summary>
    public void SignInNormal(Action? success, Action? failure)
    {
        mAcSignInSuccess = success;
        mAcSignError = failure;
        if (IsEditor)
        {
            if (isEditorTest) mmmLoginSuccess(mGoogleIDTest, mGoogleUrlTest, mGooglemNameTest);
            else Failed(logOut: false);
            return;
        }
        if (Bridge.UserId is { } signedIn)
        {
            mmmLoginSuccess(signedIn, Bridge.PhotoUrl, Bridge.DisplayName);
            return;
        }
        Bridge.LogIn(ok =>
        {
            if (ok && Bridge.UserId is { } id)
            {
                mmmLoginSuccess(id, Bridge.PhotoUrl, Bridge.DisplayName);
                return;
            }
            if (GameData.mPlayer() is { } player) player.mID_Google = "";
            Failed(logOut: true);
        });
    }

    /// <summary>Clears the player's Google id and logs the bridge's user out.</summary>
    public void SignOut()
    {
        if (GameData.mPlayer() is { } player) player.mID_Google = "";
        if (Bridge.IsSignedIn) Bridge.LogOut();
    }

    public bool isLogIn() => Bridge.IsSignedIn;

    public string PhotoUrl() => Bridge.PhotoUrl;

    /// <summary>Calls the kept success callback once.</summary>
    public void mmmTakeData()
    {
        var success = mAcSignInSuccess;
        mAcSignInSuccess = null;
        success?.Invoke();
    }

    /// <summary>A signed-in Google user becomes the account in use and takes over the guest record.</summary>
    public void mmmLoginSuccess(string id, string photoUrl, string name)
    {
        if (GameData.mPlayer() is { } player) SocialProfile.Apply(player, SignInKind.Google, id, photoUrl);
        UILoadGame.isGoogle = true;
        UILoadGame.mUrlGoogle = photoUrl ?? "";
        UILoadGame.mName = name ?? "";
        GameData.USER_ID = id;
        GameData.USER_ID_P = id;
        Log.Info("QuillGoogleSignIn signed in " + id);
        QuillServer.instance?.mmmCallSignInAccount(GameData.USER_ID, QuillAccount.DeviceId);
    }

    private void Failed(bool logOut)
    {
        var failure = mAcSignError;
        mAcSignError = null;
        mAcSignInSuccess = null;
        failure?.Invoke();
        if (logOut && Bridge.IsSignedIn) Bridge.LogOut();
    }
}
