namespace Farmstead.Game.Online;

/// <summary>The kind of a job of the cloud database queue.</summary>
public enum EmFileControl
{
    Save = 0,
    Read = 1,
    Delete = 2,
}
