namespace Farmstead.Game.Framework;

/// <summary>The touch guard: the screen's outer bands, where the interface lies, in which world taps are ignored.</summary>
public static class TouchBands
{
    /// <summary>Sets the bands for a screen size, in screen pixels with the origin at the bottom left.</summary>
    public static void Compute(FrameworkState state, int width, int height)
    {
        state.mXLeft = width / 8;
        state.mXRight = width - state.mXLeft;
        state.mYBottom = height / 4;
        state.mYTop = height - state.mYBottom;
    }

    /// <summary>True for a screen position inside one of the bands.</summary>
    public static bool Contains(FrameworkState state, Vector3 position) =>
        position.Y < state.mYBottom || position.Y > state.mYTop || position.X < state.mXLeft || position.X > state.mXRight;
}
