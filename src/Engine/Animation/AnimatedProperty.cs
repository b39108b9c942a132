namespace Farmstead.Engine.Animation;

/// <summary>What a clip's curve drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Local rotation about z, in degrees.</summary>
    Rotation,
    /// <summary>Tint channels of the target's renderer.</summary>
    ColorR, ColorG, ColorB,
    /// <summary>Opacity of the target's renderer.</summary>
    Alpha,
    /// <summary>The target object's own active flag: on above 0.5.</summary>
    Active,
}
