namespace Farmstead.Game.Online;

/// <summary>
/// The exit save on the cloud: the own farm's record is queued and the game waits for the database's answer; a save
/// that failed (the server briefly away) is sent again while time is left. Nothing is saved on a friend's farm or in
/// the loading scene.
/// </summary>
public sealed class CloudExitSave : IExitSave
{
    private static readonly WaitForSecondsRealtime Pause = new(0.3f);

    public IEnumerator SaveAndWait(float maxSeconds)
    {
        var host = EngineHost.Require();
        var deadline = host.Time.UnscaledTime + maxSeconds;
        if (!ShouldSave()) yield break;
        while (true)
        {
            QuillServer.mmmSave();
            yield return new WaitUntil(() => QuillFireBase.mIns is not { } cloud || cloud.IsFlushed || host.Time.UnscaledTime >= deadline);
            if (!QuillServer.LastSaveFailed || host.Time.UnscaledTime >= deadline - 0.5) yield break;
            yield return Pause;
        }
    }

    private static bool ShouldSave() =>
        GameData.mPlayer() != null && GameData.isPlayerShow && SceneManager.GetActiveScene().BuildIndex != 0;
}
