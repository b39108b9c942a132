namespace Farmstead.Engine.Platform;

/// <summary>Opens a web address outside the game, in the device's browser.</summary>
public interface IAddressOpener
{
    /// <summary>Opens an absolute http or https address; false for any other address or when nothing could open it.</summary>
    bool Open(string address);
}
