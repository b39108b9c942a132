/*
 * Lets the player answer or look into one friend invitation, sending the answer through the
 * backend client and hiding the row whichever button is pressed.
 */
namespace Farmstead.Game.UI;

/// <summary>An invitation waiting: the player, accept, reject and the visit; each hides the row at once, without waiting for the backend.</summary>
public class UIFriendInvite : FriendRow
{
    public void mmmInit(HVFriendDataUser user) => DrawPlayer(user);

    public void mmmRequestAccept() => Answer(HalvekServerBase.ActionAccept);

    public void mmmRequestReject() => Answer(HalvekServerBase.ActionReject);

    private void Answer(int action)
    {
        var id = OtherId();
        GameObject.SetActive(false);
        // Without a usable id the row still goes, but nothing is sent. With one, no callbacks are
        // passed, so a failed answer does not bring the row back.
        if (id == null) return;
        HalvekServerBase.mIns?.mmmFriendAction(action, OwnId(), id, null, null);
    }

    /// <summary>
    /// This hides the base method and does not override it: called through a FriendRow reference,
    /// the base version runs and the row stays. Build therefore binds the button through the
    /// UIFriendInvite type.
    /// </summary>
    public new void mmmBtnView()
    {
        GameObject.SetActive(false);
        base.mmmBtnView();
    }

    public static UIFriendInvite Build(Transform parent)
    {
        var row = FriendRowLook.Card<UIFriendInvite>(parent, "UIFriendInvite");
        var t = row.Transform;
        FriendRowLook.Button(t, 0, "textRankingVisit", UiStyle.Green, UiStyle.GreenDark, "BtnView", row.mmmBtnView);
        FriendRowLook.Button(t, 1, "textReject", UiStyle.Red, UiStyle.RedDark, "BtnReject", row.mmmRequestReject);
        FriendRowLook.Button(t, 2, "textAccept", UiStyle.Blue, UiStyle.BlueDark, "BtnAccept", row.mmmRequestAccept);
        return row;
    }
}
