using Farmstead.Desktop.Showcase;
using Farmstead.Engine.Core;

namespace Farmstead.Desktop;

/// <summary>The scenes the desktop game can start in.</summary>
public static class DesktopScenes
{
    public static void Register(EngineHost host, DesktopFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(fonts);
        host.Scenes.Register(ShowcaseScene.Name, scene => ShowcaseScene.Build(host, fonts));
        UiSampleScene.Register(host, fonts);
    }
}
