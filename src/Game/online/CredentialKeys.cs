namespace Farmstead.Game.Online;

/// <summary>
/// The preference keys that sign this device in: the guest's device secret, the kept session, the account ids in
/// use and a move of a guest record under way. They live in the private credentials file, apart from the other
/// preferences, so a damaged preferences file never costs the player their farm.
/// </summary>
public static class CredentialKeys
{
    /// <summary>Every credential key (a new list each time).</summary>
    public static IReadOnlyCollection<string> All =>
    [
        QuillAccount.KeySecret, QuillAccount.KeyKind, QuillAccount.KeyId, QuillAccount.KeyName, QuillAccount.KeyPicture, QuillAccount.KeyToken,
        GameData.KeyUserId, GameData.KeyUserIdOwn,
        TakeoverState.KeySocial, TakeoverState.KeyGuest, TakeoverState.KeyPhase,
    ];
}
