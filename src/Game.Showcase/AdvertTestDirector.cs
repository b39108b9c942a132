using Farmstead.Engine.Platform;

namespace Farmstead.Game.Showcase;

/// <summary>Plays the advert test scenes' script: the demo button once a video is ready, then, when asked, the advert's close button after its reward.</summary>
public class AdvertTestDirector : Component
{
    public AdvertDemo? demo;
    public bool close;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        var frame = new WaitForSecondsRealtime(0.1f);
        while (QuillAdsManager.mIns?.isRewardReady() != 0) yield return frame;
        yield return new WaitForSecondsRealtime(0.5f);
        demo?.mmmPlay();
        if (!close) yield break;
        LocalAdvertOverlay? overlay = null;
        while ((overlay = FindObjectOfType<LocalAdvertOverlay>()) == null || !overlay.IsWatched) yield return frame;
        yield return new WaitForSecondsRealtime(0.5f);
        overlay.Close();
    }
}
