namespace Larkspur.Extensions;

/// <summary>How a pressed button bounces.</summary>
public enum SelectableEffectType
{
    ScaleY = 0,
    ScaleXY = 1,
    Scale = 2,
}
