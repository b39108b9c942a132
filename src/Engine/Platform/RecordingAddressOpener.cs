namespace Farmstead.Engine.Platform;

/// <summary>An address opener that opens nothing and keeps what it was asked to open: the headless host's, and the tests'.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<string> _opened = new();

    /// <summary>Every address accepted, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri)) return false;
        _opened.Add(uri.AbsoluteUri);
        return true;
    }
}
