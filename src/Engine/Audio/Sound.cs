namespace Farmstead.Engine.Audio;

/// <summary>A loaded sound clip; the handle belongs to the audio device that made it.</summary>
public sealed class Sound
{
    public Sound(string name, object? handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }
    public object? Handle { get; }
}
