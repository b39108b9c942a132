using Farmstead.Engine.Audio;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.Platform;

namespace Farmstead.Engine.Raylib;

/// <summary>The desktop backend: one raylib window with its renderer, input and audio. One per process at a time.</summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private bool _disposed;

    /// <summary>Opens the window (throws when there is no display) and the audio device (silent when there is none).</summary>
    public RaylibBackend(RaylibWindowOptions? options = null, bool audio = true)
    {
        RaylibWindow = new RaylibWindow(options ?? new RaylibWindowOptions());
        try
        {
            RaylibGraphics = new RaylibGraphics(RaylibWindow);
            RaylibInput = new RaylibInput(RaylibWindow);
            RaylibAudio = new RaylibAudio(audio);
        }
        catch
        {
            RaylibWindow.Close();
            throw;
        }
    }

    public RaylibWindow RaylibWindow { get; }
    public RaylibGraphics RaylibGraphics { get; }
    public RaylibInput RaylibInput { get; }
    public RaylibAudio RaylibAudio { get; }

    public IWindow Window => RaylibWindow;
    public IGraphicsDevice Graphics => RaylibGraphics;
    public IInputDevice Input => RaylibInput;
    public IAudioDevice Audio => RaylibAudio;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        RaylibAudio.Dispose();
        RaylibGraphics.Dispose();
        RaylibWindow.Close();
    }
}
