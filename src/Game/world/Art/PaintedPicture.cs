namespace Farmstead.Game.World.Art;

/// <summary>A painted picture's pixels (RGBA bytes, rows from the top) and its pivot in 0..1 from the bottom left.</summary>
public sealed record PaintedPicture(int Width, int Height, byte[] Rgba, Vector2 Pivot);
