using Farmstead.Engine.Audio;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;

namespace Farmstead.Engine.Platform;

/// <summary>Everything the engine needs from the machine it runs on.</summary>
public interface IPlatformBackend : IDisposable
{
    IWindow Window { get; }
    IGraphicsDevice Graphics { get; }
    IInputDevice Input { get; }
    IAudioDevice Audio { get; }
}
