using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Farmstead.Engine.Raylib;

/// <summary>A draw waiting in the renderer's queue: what raylib will be told once the queue goes out.</summary>
internal struct QueuedDraw
{
    public enum Op : byte { Texture, OutlinedTexture, Rect, RoundedRect, RectOutline, Circle, Line, Triangle, Text }

    public long Key;
    public Op Kind;
    public Texture2D Texture;
    public Rectangle Source;
    public Rectangle Dest;
    public Vector2 Origin;
    /// <summary>Rotation, roundness, thickness, radius or text size, as the kind needs.</summary>
    public float Value;
    public Vector2 A;
    public Vector2 B;
    public Vector2 C;
    public RlColor Color;
    public RlFont Font;
    public string? Text;
    public Farmstead.Engine.Drawing.SpriteOutline? Outline;
}
