using Farmstead.Engine.Audio;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.Platform;

namespace Farmstead.Engine.Headless;

/// <summary>A backend with no window: recorded drawing, scripted input, silent audio. Tests step the clock themselves.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public HeadlessBackend(int width = 1280, int height = 720)
    {
        RecordingGraphics = new RecordingGraphics(width, height);
        HeadlessWindow = new HeadlessWindow(RecordingGraphics);
    }

    public RecordingGraphics RecordingGraphics { get; }
    public HeadlessWindow HeadlessWindow { get; }
    public ScriptedInput ScriptedInput { get; } = new();
    public SilentAudio SilentAudio { get; } = new();

    public IWindow Window => HeadlessWindow;
    public IGraphicsDevice Graphics => RecordingGraphics;
    public IInputDevice Input => ScriptedInput;
    public IAudioDevice Audio => SilentAudio;

    /// <summary>Makes a host over a new headless backend.</summary>
    public static EngineHost CreateHost(EngineOptions? options = null, int width = 1280, int height = 720) =>
        new(new HeadlessBackend(width, height), options);

    /// <summary>The headless backend of a host made by <see cref="CreateHost"/>.</summary>
    public static HeadlessBackend Of(EngineHost host) =>
        host.Backend as HeadlessBackend ?? throw new InvalidOperationException("The host is not headless.");

    public void Dispose() { }
}
