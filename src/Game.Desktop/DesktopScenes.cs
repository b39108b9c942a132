/*
 * Keeps the list of scene names the desktop game accepts and registers the extra scenes with the
 * engine host. The two halves run at different times: DesktopOptions.Parse reads Names to check
 * --scene before a host exists, while Register needs the host. They are tied together by hand, so
 * a scene added to one has to be added to the other, or a name is accepted that no builder answers
 * to, or a scene exists that --scene refuses.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Scenes;
using Farmstead.Game.Showcase;

namespace Farmstead.Desktop;

/// <summary>The sample, demo and test scenes the desktop game can also start in; they come after the game's own scenes.</summary>
public static class DesktopScenes
{
    /// <summary>Every scene the desktop game can start in, the game's and the extra ones, known before the window opens.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. GameScenes.Names,
        ShowcaseScene.Name,
        UiSampleScene.Name, UiSampleScene.BenchName,
        FarmTestScenes.New, FarmTestScenes.Open, FarmTestScenes.Moving, FarmTestScenes.Mirrored,
        FarmTestScenes.Crops, FarmTestScenes.Panel, FarmTestScenes.PanelOther, FarmTestScenes.Harvest,
        FarmTestScenes.Shop, FarmTestScenes.Pen, FarmTestScenes.Factory, FarmTestScenes.Finished,
        AdvertTestScenes.Playing, AdvertTestScenes.Closed,
        .. RewardTestScenes.Scenes.Keys,
        .. ShopTestScenes.Scenes.Keys,
        .. StoreTestScenes.Scenes.Keys,
        .. OrchardTestScenes.Scenes.Keys,
        .. HarborTestScenes.Scenes.Keys,
        .. MiniGameTestScenes.Names,
        .. SocialTestScenes.Names,
        .. SettingsTestScenes.Scenes.Keys,
        .. TutorialTestScenes.Scenes.Keys,
        .. CharacterTestScenes.Names,
        .. FinderTestScenes.Names,
        .. TruckTestScenes.Scenes.Keys,
        DialogDemoScene.Name, DialogDemoScene.ExitName,
    ];

    /// <summary>
    /// Registers the extra scenes and not the game's own, though Names lists both. Either font may
    /// be null and is handed on as it is.
    /// </summary>
    public static void Register(EngineHost host, Font? regular, Font? bold)
    {
        ArgumentNullException.ThrowIfNull(host);
        var faces = new ShowcaseFonts(regular, bold);
        // The lambda captures the host and the fonts, so both stay referenced for as long as the
        // registration does.
        host.Scenes.Register(ShowcaseScene.Name, scene => ShowcaseScene.Build(host, faces));
        UiSampleScene.Register(host, faces);
        FarmTestScenes.Register(host);
        AdvertTestScenes.Register(host);
        RewardTestScenes.Register(host);
        ShopTestScenes.Register(host);
        StoreTestScenes.Register(host);
        OrchardTestScenes.Register(host);
        HarborTestScenes.Register(host);
        MiniGameTestScenes.Register(host);
        SocialTestScenes.Register(host);
        SettingsTestScenes.Register(host);
        TutorialTestScenes.Register(host);
        CharacterTestScenes.Register(host);
        FinderTestScenes.Register(host);
        TruckTestScenes.Register(host);
        DialogDemoScene.Register(host, regular, bold);
        HubShowcase.InstallIfAsked(host);
    }
}
