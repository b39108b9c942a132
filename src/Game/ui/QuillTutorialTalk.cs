using Farmstead.Engine.UI;
using Farmstead.Engine.Drawing;
namespace Farmstead.Game.UI;

/// <summary>
/// The farmer who talks the player through the lessons. Each new sub-step clears the hands and locks, picks the
/// sub-step's line and types it into the bubble a character at a time; the lessons are cued at once and again
/// once the line has been complete for two seconds. Until the first line has been read that long, the lessons
/// hold the player's input.
/// </summary>
public class QuillTutorialTalk : Component
{
    /// <summary>Seconds a line's completion stays up before the lessons are cued again.</summary>
    public const float ReadSeconds = 2f;

    /// <summary>The talk on the farm screen, while it is there.</summary>
    public static QuillTutorialTalk? Instance => GameServices.Instance<QuillTutorialTalk>();

    /// <summary>The first line has been complete for two seconds in this run of the game (never reset).</summary>
    public static bool isLoadText
    {
        get => GameServices.Current.Ui.tutorialTextLoaded;
        set => GameServices.Current.Ui.tutorialTextLoaded = value;
    }

    public GameObject? mPlayer;
    public GameObject? mBroadTalk;
    public Label? mTextTalk;

    /// <summary>Seconds per character.</summary>
    public float mTimeAddText = 0.1f;

    public float mTimeAddTextUpdate;
    public int index;
    public string mCurrentString = "";
    public string mTextTalkString = "";
    public int stepTutorial = -1;
    public int stepTutorialCurrent = -1;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void Start()
    {
        if (GameData.mPlayer() is { mLvExp: >= 2 } && GameData.Tutorial is { } t)
        {
            t.IsTutorial = false;
            return;
        }
        mPlayer?.SetActive(false);
        mBroadTalk?.SetActive(false);
        stepTutorial = -1;
        stepTutorialCurrent = -1;
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetMouseButtonDown(0) && !isLoadText && mTextTalkString.Length > 0 && index < mTextTalkString.Length)
            index = mTextTalkString.Length - 1;
        TypeOn();

        var t = GameData.Tutorial;
        if (t == null || !t.IsTutorial)
        {
            mPlayer?.SetActive(false);
            mBroadTalk?.SetActive(false);
            return;
        }
        if (QuillLanguage.mIns is not { mLanguage.Count: > 0 }) return;
        // A sub-step starts once the farm is whole, so the objects it brings into view are there to answer.
        if (!Scenes.FarmLoadingCover.IsFarmComplete(GameObject.Host)) return;
        if (t.stepTutorial == stepTutorial && t.stepTutorialCurrent == stepTutorialCurrent) return;
        var resumed = stepTutorial < 0;
        stepTutorial = t.stepTutorial;
        stepTutorialCurrent = t.stepTutorialCurrent;
        // The handlers move the sub-step on without saving; the record goes with the next save so a restart resumes here.
        if (!resumed) QuillSystem.mIns?.mmmSaveSendDataServer();
        CameraManager.mTimeUpdateMove = -1;
        UITutorial.Instance?.mmmHiddenAll();
        if (stepTutorial is 7 or 8 or 9) QuillSystem.mmmEventCall((int)EventID.OnViewCamTutorial, null);
        if (TalkKey(stepTutorial, stepTutorialCurrent) is { } key) ShowLine(key.Length > 0 ? QuillLanguage.Translate(key) : "");
    }

    private void TypeOn()
    {
        if (index >= mTextTalkString.Length) return;
        mTimeAddTextUpdate -= Time.UnscaledDeltaTime;
        while (mTimeAddTextUpdate < 0 && index < mTextTalkString.Length)
        {
            mTimeAddTextUpdate += mTimeAddText;
            index++;
            mCurrentString = mTextTalkString[..index];
            if (mTextTalk != null) mTextTalk.Text = mCurrentString;
            if (index == mTextTalkString.Length) StartCoroutine(LineRead());
        }
    }

    private static IEnumerator LineRead()
    {
        yield return new WaitForSeconds(ReadSeconds);
        isLoadText = true;
        QuillSystem.mmmEventCall((int)EventID.OnLoadTutorial, null);
    }

    private void ShowLine(string line)
    {
        if (stepTutorial != 0 || stepTutorialCurrent != 0) QuillSystem.mmmEventCall((int)EventID.OnLoadTutorial, null);
        if (line.Length == 0)
        {
            mPlayer?.SetActive(false);
            mBroadTalk?.SetActive(false);
            // With nothing to read there is nothing to wait for (a restart at a silent sub-step would hold input for good).
            isLoadText = true;
            index = 0;
            mTextTalkString = "";
            return;
        }
        mTextTalkString = line;
        mCurrentString = "";
        index = 0;
        mTimeAddTextUpdate = mTimeAddText;
        if (mTextTalk != null) mTextTalk.Text = "";
        mBroadTalk?.SetActive(true);
        mPlayer?.SetActive(stepTutorial != 9);
    }

    /// <summary>The line's key at a sub-step: "" for a silent one, null for a sub-step that keeps the line shown.</summary>
    public static string? TalkKey(int step, int sub) => (step, sub) switch
    {
        (0, 0) => "tutotalk0",
        (0, 1) => "tutotalk1",
        (0, 2) => "tutotalk2",
        (0, 4) => "tutotalk3",
        (1, 0) => "tutotalk4",
        (1, 2) => "tutotalk5",
        (1, 3) => "tutotalk6",
        (2, 0) => "tutotalk7",
        (2, 1) => "tutotalk8",
        (2, 2) => "tutotalk9",
        (3, 0) => "tutotalk10",
        (3, 1) => "tutotalk11",
        (3, 3) => "tutotalk12",
        (3, 4) => "tutotalk13",
        (3, 5) => "tutotalk14",
        (3, 6) => "tutotalk15",
        (4, 0) => "tutotalk16",
        (4, 2) => "tutotalk17",
        (4, 4) => "tutotalk18",
        (4, 5) => "tutotalk19",
        (5, 1) => "tutotalk20",
        (6, 0) => "tutotalk21",
        (6, 1) => "tutotalk22",
        (6, 3) => "tutotalk23",
        (7, 0) or (7, 1) => "tutotalk24",
        (8, 0) => "tutotalk26",
        (8, 1) => "tutotalk27",
        (9, 0) => "tutotalk28",
        (9, 1) => "tutotalk29",
        (9, 2) => "tutotalk30",
        (9, 3) => "tutotalk31",
        (0, 3) or (0, 5) or (0, 6) or (1, 1) or (1, 4) or (2, 3) or (2, 4) or (3, 2) or (3, 7) or (4, 1) or (4, 3)
            or (5, 0) or (5, 2) or (6, 2) or (6, 4) or (7, 3) or (8, 2) or (8, 3) or (10, 0) or (10, 1) or (10, 2) => "",
        _ => null,
    };
}
