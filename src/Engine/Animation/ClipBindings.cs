/*
 * Poses the objects under a root from a clip at a given time. Apply first has Bind turn each
 * curve's path into a transform, then evaluates the curves and writes each value to its target.
 * The found transforms sit in arrays that run parallel to the clip's curve lists, so lookups by
 * path are repeated only when Bind sees a reason. ClipPlayer keeps one instance per clip and
 * applies it after writing the rest pose, so whatever the curves leave alone on its target stays
 * at rest.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Animation;

/// <summary>A clip's curves bound to the objects they drive under one root, found by path once and kept.</summary>
internal sealed class ClipBindings
{
    private readonly AnimationClip _clip;
    private readonly GameObject _root;
    private int _clipVersion = -1;
    private int _hierarchyVersion = -1;
    /// <summary>
    /// Entry i belongs to curve i of the clip, and is null where the path led to nothing.
    /// </summary>
    private Transform?[] _curveTargets = Array.Empty<Transform?>();
    private Transform?[] _spriteTargets = Array.Empty<Transform?>();

    public ClipBindings(AnimationClip clip, GameObject root)
    {
        _clip = clip;
        _root = root;
    }

    public void Apply(float time)
    {
        // Must run before the loops, which index the target arrays by the clip's current curve
        // counts.
        Bind();
        var curves = _clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var t = _curveTargets[i];
            if (t == null || t.GameObject.IsDestroyed) continue;
            var c = curves[i];
            Write(t, c.Property, c.Curve.Evaluate(time));
        }
        var sprites = _clip.SpriteCurves;
        for (var i = 0; i < sprites.Count; i++)
        {
            var t = _spriteTargets[i];
            if (t == null || t.GameObject.IsDestroyed) continue;
            var r = t.GameObject.GetComponent<SpriteRenderer>();
            if (r != null) r.Sprite = sprites[i].Evaluate(time);
        }
    }

    private void Bind()
    {
        var hierarchy = _root.Transform.HierarchyVersion;
        // A changed clip always rebinds; a changed hierarchy does so only if a target is missing
        // or destroyed. With version 5 stored and 7 now, a full set of live targets is kept, even
        // if they were moved, and 5 stays stored so the next call checks again.
        if (_clipVersion == _clip.Version && (hierarchy == _hierarchyVersion || !HasMissing())) return;
        _clipVersion = _clip.Version;
        _hierarchyVersion = hierarchy;
        var curves = _clip.Curves;
        _curveTargets = new Transform?[curves.Count];
        for (var i = 0; i < curves.Count; i++) _curveTargets[i] = Find(curves[i].Path);
        var sprites = _clip.SpriteCurves;
        _spriteTargets = new Transform?[sprites.Count];
        for (var i = 0; i < sprites.Count; i++) _spriteTargets[i] = Find(sprites[i].Path);
    }

    private bool HasMissing()
    {
        foreach (var t in _curveTargets) if (t == null || t.GameObject.IsDestroyed) return true;
        foreach (var t in _spriteTargets) if (t == null || t.GameObject.IsDestroyed) return true;
        return false;
    }

    private Transform? Find(string path) => path.Length == 0 ? _root.Transform : _root.Transform.Find(path);

    private static void Write(Transform t, AnimatedProperty property, float v)
    {
        switch (property)
        {
            // Changes one axis and keeps the others, so separate X and Y curves on one path add up
            // to a single position.
            case AnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimatedProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimatedProperty.ScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            case AnimatedProperty.Rotation: t.LocalRotation = v; break;
            // Exactly 0.5 counts as inactive, 0.51 as active.
            case AnimatedProperty.Active: t.GameObject.SetActive(v > 0.5f); break;
            default:
                // Properties not matched above are colour channels, and without a renderer the
                // value is dropped. The last arm below writes alpha for whatever is not red, green
                // or blue.
                var r = t.GameObject.GetComponent<Renderer2D>();
                if (r == null) return;
                var c = r.Color;
                r.Color = property switch
                {
                    AnimatedProperty.ColorR => c with { R = v },
                    AnimatedProperty.ColorG => c with { G = v },
                    AnimatedProperty.ColorB => c with { B = v },
                    _ => c with { A = v },
                };
                break;
        }
    }
}
