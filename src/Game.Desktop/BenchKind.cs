namespace Farmstead.Desktop;

public enum BenchKind
{
    None,
    /// <summary>Sprites drawn through the engine against the same draws made straight to raylib.</summary>
    Sprites,
    /// <summary>The cost of a frame of many updating components, without a window.</summary>
    Headless,
    /// <summary>The farm scene with every area open, hundreds of buildings and all clutter, in the window and headless.</summary>
    Farm,
}
