using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Drawing;

/// <summary>An orthographic camera looking at the world from its object's position.</summary>
public sealed class Camera : Component
{
    private float _size = 5f;

    /// <summary>The first enabled camera of the running host.</summary>
    public static Camera? Main => EngineHost.Current?.WorldRendering.MainCamera;

    /// <summary>Half the height of the view in world units; smaller is closer.</summary>
    public float OrthographicSize
    {
        get => _size;
        set => _size = value <= 0.01f ? 0.01f : value;
    }

    public Color BackgroundColor { get; set; } = new(0.35f, 0.62f, 0.85f);

    /// <summary>The view for the current screen size.</summary>
    public CameraView View
    {
        get
        {
            var g = Host.Backend.Graphics;
            var h = Math.Max(1, g.ScreenHeight);
            return new CameraView(Transform.Position.AsVector2(), h / (2f * _size), Math.Max(1, g.ScreenWidth), h);
        }
    }

    /// <summary>Screen pixels (top-left origin) to world units; z is the camera's.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => View.ScreenToWorld(screen).AsVector3(Transform.Position.Z);

    public Vector2 WorldToScreenPoint(Vector3 world) => View.WorldToScreen(world.AsVector2());

    protected override void OnEnable() => Host.WorldRendering.AddCamera(this);
    protected override void OnDisable() => Host.WorldRendering.RemoveCamera(this);
}
