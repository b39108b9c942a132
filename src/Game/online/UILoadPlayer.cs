using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Online;

/// <summary>
/// The passage scene's screen, on the way to a friend's farm and back: after a 4-second bar it loads the farm scene,
/// or shows its error panel with Retry when the friend's record could not be read.
/// </summary>
public class UILoadPlayer : Component
{
    /// <summary>The passage leads back to the own farm.</summary>
    public static bool isBack { get => GameServices.Current.Online.isBack; set => GameServices.Current.Online.isBack = value; }

    public float mTimeUpdate;
    public float mTimeUpdateMax = 4f;
    public Slider? mUISlider;
    public Label? mTextPercent;
    public GameObject? mUILoading;
    public GameObject? mUIError;

    private bool _leaving;

    protected override void Start()
    {
        mTimeUpdate = 0;
        mTimeUpdateMax = 4f;
        SetBar(0);
    }

    protected override void Update()
    {
        if (_leaving || mTimeUpdate >= mTimeUpdateMax) return;
        mTimeUpdate += Time.DeltaTime;
        if (mTimeUpdate < mTimeUpdateMax)
        {
            SetBar(Math.Clamp(mTimeUpdate / mTimeUpdateMax, 0f, 1f));
            return;
        }
        SetBar(1);
        if (!isBack && !QuillServer.IsReady)
        {
            mmmUIError();
            return;
        }
        EnterFarm();
    }

    private void EnterFarm()
    {
        _leaving = true;
        Tweens.KillAll();
        SceneManager.LoadScene(UILoadGame.FarmScene);
    }

    public void mmmBtnRetry()
    {
        Log.Info("UILoadPlayer mmmBtnRetry");
        if (QuillServer.IsReady)
        {
            EnterFarm();
            return;
        }
        QuillServer.instance?.mmmReadFile();
        mmmLoadAgain();
    }

    public void mmmBtnSignInGuess()
    {
        GameData.USER_ID = QuillAccount.DeviceId;
        mmmLoadAgain();
        QuillServer.instance?.mmmReadFile();
    }

    public void mmmUIError()
    {
        if (mUIError) mUIError!.SetActive(true);
        if (mUILoading) mUILoading!.SetActive(false);
    }

    public void mmmLoadAgain()
    {
        mTimeUpdate = 0;
        SetBar(0);
        if (mUIError) mUIError!.SetActive(false);
        if (mUILoading) mUILoading!.SetActive(true);
    }

    /// <summary>Which panel shows: "loading", "error", or "" when none.</summary>
    public string ShownPanel => mUIError is { ActiveSelf: true } ? "error" : mUILoading is { ActiveSelf: true } ? "loading" : "";

    private void SetBar(float value)
    {
        if (mUISlider) mUISlider!.Value = value;
        if (mTextPercent) mTextPercent!.Text = ((int)MathF.Round(value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
