using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The visitor bar's friend request to the farm's owner: offered only when the backend says one could be sent now,
/// and offered again when sending it failed.
/// </summary>
public class UIGuess : Component
{
    public GameObject? mGO_Btn;

    protected override void OnEnable() => mGO_Btn?.SetActive(false);

    protected override void Start()
    {
        var visited = Visited();
        if (visited == null) return;
        HalvekServerBase.mIns?.mmmFriendAction(HalvekServerBase.ActionRelationship, FriendRow.OwnId(), visited, () => mGO_Btn?.SetActive(true), null);
    }

    public void mmmBtnInviteFriend()
    {
        var visited = Visited();
        mGO_Btn?.SetActive(false);
        if (visited == null) return;
        HalvekServerBase.mIns?.mmmFriendAction(HalvekServerBase.ActionInvite, FriendRow.OwnId(), visited, null, () => { if (this) mGO_Btn?.SetActive(true); });
    }

    // The farm shown is the friend's only while visiting; its id came from another player's data.
    private static string? Visited()
    {
        if (GameData.isPlayerShow) return null;
        var id = GameData.USER_ID;
        return CloudPath.IsValidSegment(id) && id != FriendRow.OwnId() ? id : null;
    }
}
