using Farmstead.Engine.Data;

namespace Farmstead.Game.State;

/// <summary>The player record as the one JSON text that is saved: written with the plain-record serializer, read over a new player.</summary>
public static class PlayerRecordText
{
    /// <summary>The record's saved text; indented when pretty.</summary>
    public static string Write(PlayerInfo record, bool pretty = false) => JsonRecord.ToJson(record, pretty);

    /// <summary>
    /// Reads a saved text over a new player's values, so keys missing from older texts keep them, then repairs
    /// whatever the text left null. Throws <see cref="JsonRecordException"/> for a text that is not a player record,
    /// and for one whose clock is not a finite number (such a record could never be written back).
    /// </summary>
    public static PlayerInfo Read(string text)
    {
        var record = JsonRecord.FromJson<PlayerInfo>(text);
        if (!double.IsFinite(record.mTimeSystem))
            throw new JsonRecordException("The record's clock mTimeSystem is not a finite number.");
        record.mmmDataCheck();
        return record;
    }
}
