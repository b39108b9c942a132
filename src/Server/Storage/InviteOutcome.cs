namespace Farmstead.Server.Storage;

/// <summary>What an invitation did.</summary>
internal enum InviteOutcome
{
    Invited,
    AlreadyInvited,
    AlreadyFriends,
    BecameFriends,
}
