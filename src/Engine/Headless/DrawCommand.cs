using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Headless;

public enum DrawKind
{
    Texture, Rect, RoundedRect, RectOutline, Circle, Line, Triangle, Text, ClipBegin, ClipEnd,
}

/// <summary>One recorded drawing call of the headless device, in screen pixels.</summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    RectF Rect,
    Color Color,
    float Rotation = 0,
    Texture? Texture = null,
    RectF Source = default,
    Vector2 Origin = default,
    string? Text = null,
    float Size = 0);
