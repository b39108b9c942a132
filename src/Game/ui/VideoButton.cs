namespace Farmstead.Game.UI;

/// <summary>
/// The state of a rewarded-video button, the same on every screen: hidden without an advert (-1), greyed while
/// the last one cools down (seconds left), lit when one is ready (0).
/// </summary>
public static class VideoButton
{
    public static int Readiness => QuillAdsManager.mIns?.isRewardReady() ?? -1;

    /// <summary>Whether the button shows at all.</summary>
    public static bool Shown => Readiness >= 0;

    /// <summary>Gives the button's picture its own colour when a video is ready, half brightness otherwise.</summary>
    public static void Tint(Farmstead.Engine.UI.Image? picture, Farmstead.Engine.Drawing.Color own)
    {
        if (picture == null || !picture.GameObject.ActiveInHierarchy) return;
        picture.Color = Readiness == 0 ? own : own * UiStyle.VideoWaitTint;
    }
}
