using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Framework;

/// <summary>
/// A one-line message, given as a translation key, that runs through a sequence of colours on real time and
/// disappears. One per scene; a new toast replaces the one showing.
/// </summary>
public class QuillToast : Component
{
    public static QuillToast? mIns => GameServices.Instance<QuillToast>();

    /// <summary>The toast's text as shown.</summary>
    public string mText = "";

    /// <summary>The current colour of the text; the panel behind it follows its transparency.</summary>
    public Color mColor = Color.White;

    /// <summary>Fade in, hold, fade out.</summary>
    public List<TextColorPath> arrTextColorPath = new()
    {
        new TextColorPath(0.2f, Color.White.WithAlpha(0f)),
        new TextColorPath(1.6f, Color.White),
        new TextColorPath(0.6f, Color.White),
        new TextColorPath(0f, Color.White.WithAlpha(0f)),
    };

    /// <summary>Current segment.</summary>
    public int mID;

    /// <summary>Seconds into the current segment.</summary>
    public float mTimeUpdate;

    private QuillToastPass? _pass;

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        mID = 0;
        mTimeUpdate = 0;
        _pass = new QuillToastPass(this);
        EngineHost.Current?.AddRenderPass(_pass);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_pass != null) EngineHost.Current?.RemoveRenderPass(_pass);
        _pass = null;
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Shows the translation of the key (a text that is no key shows as it is), from the first colour.</summary>
    public void mmmToastShow(string key)
    {
        mText = QuillLanguage.Translate(key);
        mID = 0;
        mColor = arrTextColorPath.Count > 0 ? arrTextColorPath[0].mColor : Color.White;
        GameObject.SetActive(true);
        mTimeUpdate = 0;
    }

    /// <summary>Shows a text made up already (a translated word with a number), as it is, from the first colour.</summary>
    public void ShowText(string text)
    {
        mmmToastShow("");
        mText = text ?? "";
    }

    /// <summary>True while the toast is on screen.</summary>
    public bool IsShowing => GameObject.ActiveInHierarchy && !IsDestroyed;

    protected override void Update()
    {
        if (mID + 1 >= arrTextColorPath.Count)
        {
            GameObject.SetActive(false);
            return;
        }
        // Real time: the toast fades also while the game is paused.
        mTimeUpdate += Time.UnscaledDeltaTime;
        var segment = arrTextColorPath[mID];
        if (mTimeUpdate < segment.mTimeAni)
        {
            var t = segment.mTimeAni > 0 ? mTimeUpdate / segment.mTimeAni : 1f;
            mColor = Color.Lerp(segment.mColor, arrTextColorPath[mID + 1].mColor, t);
        }
        else
        {
            mTimeUpdate -= segment.mTimeAni;
            mID += 1;
            mColor = arrTextColorPath[mID].mColor;
        }
    }
}
