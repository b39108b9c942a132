namespace Farmstead.Game.Framework;

/// <summary>
/// Translations by key from the "lg/" files, one "key=text" per line. A key without a translation is shown
/// as it is. One instance, made in the loading scene, kept across scene loads; the table only grows.
/// </summary>
public class QuillLanguage : Component
{
    private static readonly string[] Supported = { "id", "vn", "zh", "es", "it", "ru", "sv", "fr", "de", "jp", "pt" };

    public static QuillLanguage? mIns => GameServices.Instance<QuillLanguage>();

    /// <summary>The language code while no player record is loaded.</summary>
    public static string mLanguageDefault { get => GameServices.Current.Framework.mLanguageDefault; set => GameServices.Current.Framework.mLanguageDefault = value; }

    /// <summary>Lower-case key → text.</summary>
    public Dictionary<string, string> mLanguage = new();

    /// <summary>Run after each load of a language file.</summary>
    public List<Action> mLanguageEvents = new();
    public string mPathLoads = "lg/";

    /// <summary>The language in use: the loaded player's, else the default one.</summary>
    public static string mLanguagePath
    {
        get
        {
            var player = GameData.mPlayer();
            if (player == null) return mLanguageDefault;
            if (string.IsNullOrEmpty(player.mLanguage)) player.mLanguage = mLanguageDefault;
            return player.mLanguage;
        }
        set
        {
            var player = GameData.mPlayer();
            if (player != null) player.mLanguage = value ?? "";
            else mLanguageDefault = value ?? "";
        }
    }

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        // The region is taken as the language code as it stands: "vn" and "jp" have files, "cn" and "br" do not.
        if (string.IsNullOrEmpty(mLanguagePath)) mLanguagePath = (EngineHost.Current?.Device.RegionCode ?? "").ToLowerInvariant();
        mmmLanguageLoads();
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        mLanguageDefault = "";
    }

    /// <summary>
    /// The text of the key through the loaded translations: the one call the game's code translates with. The key
    /// itself while no translations are loaded, "" for no key.
    /// </summary>
    public static string Translate(string? key) => string.IsNullOrEmpty(key) ? "" : mIns?.GetTranslation(key) ?? key;

    /// <summary>The text of the key (trimmed, case-blind); the key itself, unchanged, when there is none.</summary>
    public string GetTranslation(string key)
    {
        if (key == null) return "";
        // Screens ask for their texts over and over: the key is lower-cased on the stack, not into a new string.
        var trimmed = key.AsSpan().Trim();
        if (trimmed.Length <= 128 && mLanguage.TryGetAlternateLookup<ReadOnlySpan<char>>(out var byChars))
        {
            Span<char> lower = stackalloc char[trimmed.Length];
            trimmed.ToLowerInvariant(lower);
            if (byChars.TryGetValue(lower, out var found)) return found;
        }
        else if (mLanguage.TryGetValue(key.Trim().ToLowerInvariant(), out var text)) return text;
        Log.Warning("Translation not found for key: " + key);
        return key;
    }

    /// <summary>The language every other one is laid over, so a text a translation lacks shows in it rather than as its key.</summary>
    public const string BaseLanguage = "en";

    /// <summary>The language codes with a translation of their own, besides the base language.</summary>
    public static IReadOnlyList<string> SupportedLanguages { get; } = Array.AsReadOnly(Supported);

    /// <summary>Loads English, then the language in use over it when that is a supported one.</summary>
    public void mmmLanguageLoads()
    {
        var code = mLanguagePath;
        if (Array.IndexOf(Supported, code) < 0) code = BaseLanguage;
        if (code != BaseLanguage)
        {
            var english = EngineHost.Current?.Content.LoadText(mPathLoads + BaseLanguage);
            if (english == null) Log.Warning("Language file not found: " + BaseLanguage);
            else Parse(english, mLanguage);
        }
        mmmLanguageChange(code);
    }

    /// <summary>Switches to the language and loads its file over the table: keys it lacks keep their earlier text.</summary>
    public void mmmLanguageChange(string code)
    {
        mLanguagePath = code;
        var text = EngineHost.Current?.Content.LoadText(mPathLoads + code);
        if (text == null)
        {
            Log.Warning("Language file not found: " + code);
            return;
        }
        Parse(text, mLanguage);
        LoadLocalizedText();
    }

    /// <summary>Reads "key=text" lines into the table; a line without exactly one "=" is skipped, a repeated key replaces the text.</summary>
    internal static void Parse(string text, Dictionary<string, string> table)
    {
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split('=');
            if (parts.Length != 2) continue;
            table[parts[0].Trim().ToLowerInvariant()] = parts[1].Trim();
        }
    }

    /// <summary>Tells every subscriber (the translated texts) to refresh.</summary>
    public void LoadLocalizedText()
    {
        foreach (var callback in mLanguageEvents.ToArray())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception("QuillLanguage refresh", e);
            }
        }
    }
}
