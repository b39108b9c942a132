namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with the settings open, for looking at them: "FarmTestSettings", "FarmTestSettingsLanguages"
/// (the language page) and "FarmTestSettingsGerman" (the settings after choosing German). Debug builds add
/// "FarmTestDeveloper" (debug mode on with the log panel open) and "FarmTestCheats" (the cheat dialog).
/// </summary>
public static class SettingsTestScenes
{
    public static readonly IReadOnlyDictionary<string, SettingsTestDirector.Show> Scenes = new Dictionary<string, SettingsTestDirector.Show>
    {
        ["FarmTestSettings"] = SettingsTestDirector.Show.Settings,
        ["FarmTestSettingsLanguages"] = SettingsTestDirector.Show.Languages,
        ["FarmTestSettingsGerman"] = SettingsTestDirector.Show.German,
#if DEBUG
        ["FarmTestDeveloper"] = SettingsTestDirector.Show.Developer,
        ["FarmTestCheats"] = SettingsTestDirector.Show.Cheats,
#endif
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, SettingsTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, p => p.mLvExp = Math.Max(p.mLvExp, 4), moreServices: () =>
        {
            if (QuillAudio.mIns == null) new GameObject("QuillAudio").AddComponent<QuillAudio>();
        });
        new GameObject("SettingsTestDirector").AddComponent<SettingsTestDirector>().show = show;
    }
}
