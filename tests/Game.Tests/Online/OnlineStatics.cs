using Farmstead.Game.Online;

namespace Farmstead.Game.Tests.Online;

/// <summary>Puts the online services' shared state back as at launch, as a new process would find it.</summary>
internal static class OnlineStatics
{
    public static void Reset()
    {
        QuillServer.ResetStatics();
        UILoadGame.ResetStatics();
        UILoadPlayer.isBack = false;
        BackendSession.Clear();
        QuillFireBase.RootSegment = "players";
        QuillFireBase.Database = null;
        QuillIconManager.Downloader = null;
    }
}
