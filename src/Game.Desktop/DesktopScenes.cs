using Farmstead.Engine.Core;
using Farmstead.Game.Showcase;

namespace Farmstead.Desktop;

/// <summary>The sample, demo and test scenes the desktop game can also start in; they come after the game's own scenes.</summary>
public static class DesktopScenes
{
    public static void Register(EngineHost host, DesktopFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(fonts);
        var faces = new ShowcaseFonts(fonts.Regular, fonts.Bold);
        host.Scenes.Register(ShowcaseScene.Name, scene => ShowcaseScene.Build(host, faces));
        UiSampleScene.Register(host, faces);
        FarmTestScenes.Register(host);
        AdvertTestScenes.Register(host);
        RewardTestScenes.Register(host);
        MiniGameTestScenes.Register(host);
        DialogDemoScene.Register(host, fonts.Regular, fonts.Bold);
        HubShowcase.InstallIfAsked(host);
    }
}
