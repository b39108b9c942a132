/*
 * Converts between world units, where y grows upwards, and screen pixels, where y grows downwards,
 * using a centre and scale fixed at construction, and tests boxes against the visible world
 * rectangle.
 */
using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>A camera's mapping from world units to screen pixels for one frame.</summary>
public readonly struct CameraView
{
    /// <summary>
    /// The scale must be above zero, because the visible half-size and ScreenToWorld both divide by
    /// it.
    /// </summary>
    public CameraView(Vector2 center, float pixelsPerUnit, int screenWidth, int screenHeight)
    {
        Center = center;
        PixelsPerUnit = pixelsPerUnit;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        // An 800 × 600 screen at 60 pixels per unit gives a half-size of about (6.67, 5).
        var half = new Vector2(screenWidth, screenHeight) / (2f * pixelsPerUnit);
        WorldMin = center - half;
        WorldMax = center + half;
    }

    public Vector2 Center { get; }
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public Vector2 WorldMin { get; }
    public Vector2 WorldMax { get; }

    public Vector2 WorldToScreen(Vector2 world) => new(
        ScreenWidth * 0.5f + (world.X - Center.X) * PixelsPerUnit,
        ScreenHeight * 0.5f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Center.X + (screen.X - ScreenWidth * 0.5f) / PixelsPerUnit,
        Center.Y - (screen.Y - ScreenHeight * 0.5f) / PixelsPerUnit);

    /// <summary>
    /// Boxes that only touch the view's edge count as seen; min must not exceed max on either axis.
    /// </summary>
    public bool Sees(Vector2 min, Vector2 max) =>
        max.X >= WorldMin.X && min.X <= WorldMax.X && max.Y >= WorldMin.Y && min.Y <= WorldMax.Y;
}
