namespace Farmstead.Engine.Data;

/// <summary>A preference store that lives only in memory, with the same rules as the file store; for tests.</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    /// <summary>How many times Save has been called.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        SaveCount++;
        Table.MarkSaved(Table.Snapshot().Version);
    }
}
