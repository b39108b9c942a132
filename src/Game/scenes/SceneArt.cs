using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Scenes;

/// <summary>Pictures for the game's screens: icons cut from the icon atlas by name.</summary>
public static class SceneArt
{
    /// <summary>The named icon of the atlas, or null when the atlas or the picture is missing.</summary>
    public static Sprite? Icon(string name)
    {
        var host = EngineHost.Current;
        return host == null ? null : WorldIcons.Cut(host, name);
    }
}
