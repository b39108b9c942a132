namespace Farmstead.Desktop;

/// <summary>The game window could not be opened (no display, no usable OpenGL).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message, Exception inner) : base(message, inner) { }
}
