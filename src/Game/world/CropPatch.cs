using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>
/// Repeats a field's crop picture along its furrows, so a planted field reads as a bed of plants rather than one
/// plant in the middle. The field only ever sets its one crop picture; the copies follow it.
/// </summary>
public class CropPatch : Component
{
    /// <summary>The field's own crop picture.</summary>
    public SpriteRenderer? source;

    /// <summary>The pictures that show the same crop elsewhere on the soil.</summary>
    public List<SpriteRenderer> copies = new();

    private Sprite? _shown;
    private bool _synced;

    protected override void LateUpdate()
    {
        if (source == null) return;
        var sprite = source.Sprite;
        if (_synced && ReferenceEquals(sprite, _shown)) return;
        _shown = sprite;
        _synced = true;
        foreach (var copy in copies) copy.Sprite = sprite;
    }
}
