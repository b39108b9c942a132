namespace Farmstead.Engine.Animation;

/// <summary>A named value an animator's transitions test; bools and triggers hold 1 or 0.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0);
