using Farmstead.Engine.Tweening;

namespace Farmstead.Game.Online;

/// <summary>The passage to a friend's farm and back, as far as the cloud save and the passage screen take part in it.</summary>
public static class FarmVisit
{
    /// <summary>The start of a visit (the data hub's link): the own record is saved if it changed, the passage is outward.</summary>
    public static void OnVisitStarting()
    {
        // Changes of the last seconds would otherwise be dropped: no save runs while the friend's farm is shown.
        if (QuillSystem.mIns is { isSendDataServer: true } core && GameData.isPlayerShow)
        {
            core.isSendDataServer = false;
            QuillServer.mmmSave();
        }
        UILoadPlayer.isBack = false;
        Tweens.KillAll();
    }

    /// <summary>The way back from a friend's farm: the own record and id are put back and the passage scene loads.</summary>
    public static void ReturnHome()
    {
        var hub = GameData.mIns;
        if (hub == null || GameData.isPlayerShow || hub.mPI_ == null) return;
        UILoadPlayer.isBack = true;
        GameData.isPlayerShow = true;
        // The own id as stored; the kept record's account id is the same unless the record is older than its sign-in.
        var own = GameData.USER_ID_P;
        GameData.USER_ID = own.Length > 0 ? own : hub.mPI_.mmmUserIDGet();
        hub.mPI = hub.mPI_;
        SceneManager.LoadScene("LoadPlayer");
    }
}
