using Farmstead.Desktop.Showcase;
using Farmstead.Engine.Core;

namespace Farmstead.Desktop;

/// <summary>The engine's sample scenes the desktop game can also start in; they come after the game's own scenes.</summary>
public static class DesktopScenes
{
    public static void Register(EngineHost host, DesktopFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(fonts);
        host.Scenes.Register(ShowcaseScene.Name, scene => ShowcaseScene.Build(host, fonts));
        UiSampleScene.Register(host, fonts);
        Farmstead.Game.Scenes.FarmTestScenes.Register(host);
        Farmstead.Game.Scenes.AdvertTestScenes.Register(host);
        Farmstead.Game.Scenes.DialogDemoScene.Register(host, fonts.Regular, fonts.Bold);
    }
}
