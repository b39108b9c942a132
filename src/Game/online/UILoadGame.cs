using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Online;

/// <summary>
/// The start scene's screen: while its 4-second bar fills, the services start; when it is full it decides once:
/// the farm (configuration in, record read, clock anchored), the sign-in panel (no account yet) or the error panel.
/// </summary>
public class UILoadGame : Component
{
    public const string FarmScene = "1_Main_UI";

    /// <summary>A Google or Facebook sign-in succeeded and its profile still has to be copied into the loaded player.</summary>
    public static bool isGoogle { get => S.isGoogle; set => S.isGoogle = value; }
    public static bool isFacebook { get => S.isFacebook; set => S.isFacebook = value; }

    /// <summary>The signed-in display name and picture addresses.</summary>
    public static string mName { get => S.mName; set => S.mName = value; }
    public static string mUrlGoogle { get => S.mUrlGoogle; set => S.mUrlGoogle = value; }
    public static string mUrlFacebook { get => S.mUrlFacebook; set => S.mUrlFacebook = value; }

    /// <summary>Sign in as a guest at the start without waiting for a tap (a scripted run).</summary>
    public static bool AutoGuest { get => S.AutoGuest; set => S.AutoGuest = value; }

    /// <summary>"google" or "facebook": open that provider's window as soon as the sign-in panel shows (a scripted run).</summary>
    public static string AutoProvider { get => S.AutoProvider; set => S.AutoProvider = value; }

    private static OnlineState S => GameServices.Current.Online;

    public float mTimeUpdate;
    public float mTimeUpdateMax = 4f;

    /// <summary>Seconds past the full bar the decision waits for the clock's first anchoring before it gives up.</summary>
    public float mTimeClockWait = 2f;

    public Slider? mSlider;
    public Label? mTextPercent;

    /// <summary>The error panel's message and its button's text, set by what went wrong.</summary>
    public Label? mErrorMessage;
    public Label? mErrorButton;
    public GameObject? mUILoading;
    public GameObject? mUISignIn;
    public GameObject? mUIError;

    private float _clockWaited = -1f;
    private bool _credentialsTold;
    private bool _leaving;

    protected override void Start()
    {
        mTimeUpdate = 0;
        mTimeUpdateMax = 4f;
        SetBar(0);
        // Never a new guest in place of a sign-in that was lost: the player is told first.
        if (EngineHost.Current is { CredentialsDamaged: true } && !_credentialsTold)
        {
            _credentialsTold = true;
            QuillServer.LastLoadProblem = LoadProblem.CredentialsDamaged;
            Log.Error("UILoadGame the sign-in file was damaged and kept aside; the player signs in again");
            return;
        }
        if (AutoGuest && GameData.USER_ID.Length == 0) mmmBtnSignInGuess();
    }

    protected override void Update()
    {
        // The bar waits behind a provider's window, hidden so its ends do not show beside the window: what the
        // player types there takes longer than four seconds.
        var behindWindow = (bool)ProviderLoginDialog.Current;
        if (mUILoading != null && mUILoading.ActiveSelf == behindWindow && ShownPanel is "loading" or "") mUILoading.SetActive(!behindWindow);
        if (_leaving || behindWindow) return;
        if (_clockWaited >= 0)
        {
            WaitForClock();
            return;
        }
        if (mTimeUpdate >= mTimeUpdateMax) return;
        mTimeUpdate += Time.DeltaTime;
        if (mTimeUpdate < mTimeUpdateMax)
        {
            SetBar(Math.Clamp(mTimeUpdate / mTimeUpdateMax, 0f, 1f));
            return;
        }
        SetBar(1);
        Decide();
    }

    /// <summary>The decision of a full bar, by the first row that applies.</summary>
    private void Decide()
    {
        var save = GameData.mIns?.mIDUserSaveServer;
        if (save == null || !save.isGameConfig)
        {
            HalvekServerBase.mIns?.mmmConfigGame();
            Log.Info("UILoadGame the game configuration has not arrived");
            mmmUIError();
            return;
        }
        var hasId = GameData.USER_ID.Length > 0;
        if (QuillServer.IsReady && hasId)
        {
            // The farm's timers are end times on the clock: it must be anchored before they are looked at.
            if (!QuillSystem.isTimeReady)
            {
                _clockWaited = 0;
                return;
            }
            EnterFarm();
            return;
        }
        if (hasId || QuillServer.LastLoadProblem == LoadProblem.CredentialsDamaged)
        {
            Log.Info("UILoadGame error IsReady " + QuillServer.IsReady + " isTimeReady " + QuillSystem.isTimeReady);
            mmmUIError();
            return;
        }
        mmmUISignIn();
    }

    private void WaitForClock()
    {
        if (QuillSystem.isTimeReady)
        {
            _clockWaited = -1;
            EnterFarm();
            return;
        }
        _clockWaited += Time.DeltaTime;
        if (_clockWaited < mTimeClockWait) return;
        _clockWaited = -1;
        Log.Info("UILoadGame the clock was not anchored");
        mmmUIError();
    }

    private void EnterFarm()
    {
        CopySocialProfile();
        _leaving = true;
        SceneManager.LoadScene(FarmScene);
    }

    /// <summary>Copies a waiting social profile into the loaded player, the other provider's id giving way.</summary>
    public static void CopySocialProfile()
    {
        var player = GameData.mPlayer();
        if (player == null) return;
        if (isGoogle)
        {
            SocialProfile.Apply(player, SignInKind.Google, GameData.USER_ID, mUrlGoogle);
            player.mName = mName;
            isGoogle = false;
        }
        else if (isFacebook)
        {
            SocialProfile.Apply(player, SignInKind.Facebook, GameData.USER_ID, mUrlFacebook);
            player.mName = mName;
            isFacebook = false;
        }
        else
        {
            return;
        }
        // Written into fields directly: marked, so the first save on the farm carries the account's id.
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    public void mmmBtnRetry()
    {
        Log.Info("UILoadGame mmmBtnRetry");
        if (QuillServer.LastLoadProblem is LoadProblem.SignInRefused or LoadProblem.CredentialsDamaged)
        {
            // Retry cannot help: the player signs in again, with a provider account or as a guest.
            QuillServer.LastLoadProblem = LoadProblem.None;
            GameData.USER_ID = "";
            GameData.USER_ID_P = "";
            mmmUISignIn();
            return;
        }
        // The farm needs the configuration too: it is asked for again with the record.
        var configured = GameData.mIns?.mIDUserSaveServer is { isGameConfig: true };
        if (!configured) HalvekServerBase.mIns?.mmmConfigGame();
        if (QuillServer.IsReady && GameData.USER_ID.Length > 0)
        {
            if (!configured)
            {
                mmmLoadAgain();
                return;
            }
            if (!QuillSystem.isTimeReady)
            {
                mmmLoadAgain();
                return;
            }
            EnterFarm();
            return;
        }
        QuillServer.instance?.mmmReadFile();
        mmmLoadAgain();
    }

    public void mmmBtnSignInGuess()
    {
        var device = QuillAccount.DeviceId;
        GameData.USER_ID = device;
        GameData.USER_ID_P = device;
        mmmLoadAgain();
        QuillServer.instance?.mmmReadFile();
    }

    public void mmmBtnGoogle()
    {
        Log.Info("UILoadGame mmmBtnGoogle");
        QuillGoogleSignIn.mIns?.SignInNormal(null, mmmAcError);
        mmmLoadAgain();
    }

    public void mmmBtnFacebook()
    {
        QuillFacebook.mIns?.Login(null, mmmAcError);
        mmmLoadAgain();
    }

    /// <summary>
    /// The provider's window closed without an account: the player chose not to sign in there, which is no fault.
    /// The sign-in panel comes back at once instead of after a replayed bar.
    /// </summary>
    public void mmmAcError()
    {
        Log.Info("UILoadGame the provider's window closed without an account");
        if (!_leaving && GameData.USER_ID.Length == 0) mmmUISignIn();
    }

    public void mmmAcSuccess() => Log.Info("UILoadGame  SignIn Success  ");

    /// <summary>The error panel's message key for what went wrong.</summary>
    public static string ErrorKey(LoadProblem problem) => problem switch
    {
        LoadProblem.RecordDamaged => "textRecordDamaged",
        LoadProblem.SignInRefused => "textSignInRefused",
        LoadProblem.CredentialsDamaged => "textCredentialsDamaged",
        _ => "textConnectFailed",
    };

    public void mmmUIError()
    {
        var problem = QuillServer.LastLoadProblem;
        if (mErrorMessage) mErrorMessage!.Text = QuillLanguage.Translate(ErrorKey(problem));
        if (mErrorButton) mErrorButton!.Text = QuillLanguage.Translate(problem is LoadProblem.SignInRefused or LoadProblem.CredentialsDamaged ? "textSignIn" : "textRetry");
        Show(mUIError, true);
        Show(mUISignIn, false);
        Show(mUILoading, false);
    }

    public void mmmUISignIn()
    {
        Show(mUISignIn, true);
        Show(mUIError, false);
        Show(mUILoading, false);
        if (AutoProvider == SignInKind.Google) mmmBtnGoogle();
        else if (AutoProvider == SignInKind.Facebook) mmmBtnFacebook();
        AutoProvider = "";
    }

    /// <summary>Restarts the bar on the loading panel.</summary>
    public void mmmLoadAgain()
    {
        mTimeUpdate = 0;
        _clockWaited = -1;
        SetBar(0);
        Show(mUIError, false);
        Show(mUISignIn, false);
        Show(mUILoading, true);
    }

    /// <summary>Which panel shows: "loading", "signin", "error", or "" when none.</summary>
    public string ShownPanel =>
        mUIError is { ActiveSelf: true } ? "error" : mUISignIn is { ActiveSelf: true } ? "signin" : mUILoading is { ActiveSelf: true } ? "loading" : "";

    private void SetBar(float value)
    {
        if (mSlider) mSlider!.Value = value;
        if (mTextPercent) mTextPercent!.Text = ((int)MathF.Round(value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    private static void Show(GameObject? panel, bool on)
    {
        if (panel) panel!.SetActive(on);
    }
}
