namespace Farmstead.Game.Framework;

/// <summary>A stand-in for the services behind the framework core that only counts what it was asked.</summary>
public sealed class RecordedQuillSystemLinks : IQuillSystemLinks
{
    public bool IsPlayerShow { get; set; } = true;
    public bool IsPlayerLoaded { get; set; }
    public double PlayerTimeOrigin { get; set; }
    public int SaveCalls { get; private set; }
    public int NewDataCalls { get; private set; }

    public void SaveToCloud() => SaveCalls++;
    public void NotifyNewData() => NewDataCalls++;
}
