using Farmstead.Engine.Core;

namespace Farmstead.Engine.Platform;

/// <summary>Size of the running host's drawing surface in pixels.</summary>
public static class Screen
{
    public static int Width => EngineHost.Require().Backend.Window.Width;
    public static int Height => EngineHost.Require().Backend.Window.Height;
}
