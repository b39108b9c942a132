namespace Farmstead.Engine.Animation;

/// <summary>
/// A call made when a clip's playback passes <see cref="Time"/>: the method named <see cref="FunctionName"/> on the
/// components of the animated object, taking nothing or one string, int or float (the matching parameter below).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public string StringParameter { get; init; } = "";
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }
}
