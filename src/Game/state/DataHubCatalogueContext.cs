namespace Farmstead.Game.State;

/// <summary>The catalogue rows' context in the running game: the data hub's record and catalogues and the translator.</summary>
public sealed class DataHubCatalogueContext : ICatalogueContext
{
    /// <summary>The one instance; it holds nothing of its own.</summary>
    public static readonly DataHubCatalogueContext Shared = new();

    public PlayerInfo? Player => GameData.mPlayer();
    public VexaGameConfig? Balance => GameData.GameConfig;
    public ProductDataAsset? Products => GameData.ProductAsset;
    public QuillDataMap? Map => GameData.Map;
    public QuillDataFactory? Factory => GameData.Factory;
    public QuillDataSocial? Socials => GameData.Socials;
    public string Translate(string key) => QuillLanguage.Translate(key);
}
