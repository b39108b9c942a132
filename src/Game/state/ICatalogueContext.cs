namespace Farmstead.Game.State;

/// <summary>
/// What a catalogue row reads of the running game: the player's record and the parts of it a row counts in, the
/// balance, the product catalogue and the translations. Rows reach it through the game services object, so they
/// never call back into the data hub or the translator themselves.
/// </summary>
public interface ICatalogueContext
{
    PlayerInfo? Player { get; }
    VexaGameConfig? Balance { get; }
    ProductDataAsset? Products { get; }
    QuillDataMap? Map { get; }
    QuillDataFactory? Factory { get; }
    QuillDataSocial? Socials { get; }

    /// <summary>The text of a translation key in the current language.</summary>
    string Translate(string key);
}
