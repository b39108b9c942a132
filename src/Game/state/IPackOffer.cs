namespace Farmstead.Game.State;

/// <summary>A pack as the timed offers see it: its id, its kind and how long an offer shows it.</summary>
public interface IPackOffer
{
    string mPacID { get; }
    EmPurPack emPurPack { get; }

    /// <summary>Seconds a timed offer shows this pack.</summary>
    int mTime { get; }
}
