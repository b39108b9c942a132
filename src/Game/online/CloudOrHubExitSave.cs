namespace Farmstead.Game.Online;

/// <summary>
/// The game's exit save: the cloud's (queue the record and wait for the database's answer) once the cloud database
/// client runs; without it, the record is only queued through the data hub.
/// </summary>
public sealed class CloudOrHubExitSave : IExitSave
{
    private readonly CloudExitSave _cloud = new();
    private readonly QueuedExitSave _hub = new();

    public IEnumerator SaveAndWait(float maxSeconds) =>
        QuillFireBase.mIns != null ? _cloud.SaveAndWait(maxSeconds) : _hub.SaveAndWait(maxSeconds);
}
