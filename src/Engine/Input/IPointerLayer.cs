using System.Numerics;

namespace Farmstead.Engine.Input;

/// <summary>
/// One layer of pointer handling (the interface, the world). The router asks layers in order; the first whose
/// hit test succeeds when the pointer goes down owns the whole press until release.
/// </summary>
public interface IPointerLayer
{
    /// <summary>Lower orders are asked first (the interface before the world).</summary>
    int Order { get; }

    /// <summary>True for interface layers: a hit here means "the pointer is over the interface".</summary>
    bool IsInterface { get; }

    bool HitTest(Vector2 screen);
    void PointerDown(Vector2 screen);
    /// <summary>Each frame while the owned press is held, with the movement since last frame.</summary>
    void PointerHeld(Vector2 screen, Vector2 delta);
    void PointerUp(Vector2 screen);
    /// <summary>Each frame; <paramref name="blocked"/> is true when a layer in front was hit.</summary>
    void Hover(Vector2 screen, bool blocked);
    /// <summary>The wheel turned while the pointer was over this layer; true when it was used.</summary>
    bool Wheel(Vector2 screen, float delta);
}
