namespace Farmstead.Engine.Input;

/// <summary>A source of pointer, wheel, key and text input, read once per frame.</summary>
public interface IInputDevice
{
    /// <summary>Fills <paramref name="into"/> with the state as of now; one-shot values (wheel, typed text) are consumed.</summary>
    void Poll(InputSnapshot into);
}
