namespace Farmstead.Game.Online;

/// <summary>Why the own record could not be loaded, as the loading screen tells the player.</summary>
public enum LoadProblem
{
    /// <summary>Nothing went wrong (or nothing has been tried).</summary>
    None = 0,

    /// <summary>The server did not answer, or answered with a fault: Retry may work.</summary>
    Unreachable = 1,

    /// <summary>The record was read but cannot be understood; it was kept as a backup.</summary>
    RecordDamaged = 2,

    /// <summary>The server refused this device's sign-in: Retry cannot work, the player signs in again.</summary>
    SignInRefused = 3,

    /// <summary>The file with this device's sign-in could not be read; it was kept aside, and the player signs in again.</summary>
    CredentialsDamaged = 4,
}
