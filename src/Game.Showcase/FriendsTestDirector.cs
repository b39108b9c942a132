/*
 * Stages the friends dialog with invented players through one coroutine. It chooses the tab, opens
 * the dialog and polls until the client's own request has ended, then writes the list that tab
 * reads and calls the dialog's matching method to show it.
 */
namespace Farmstead.Game.Showcase;

/// <summary>Opens the friends dialog on a tab of the test farm and fills it with made-up players once its own request has come back.</summary>
public class FriendsTestDirector : Component
{
    public EmUIFriendTab tab;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(1.2f);
        var client = HalvekServerBase.mIns;
        if (client == null) yield break;
        client.arrHVFriendDataUser = SocialMadeUp.Players(6, gifts: true);
        // The tab is static and set before the dialog opens, because no instance exists yet to
        // receive it.
        UIFriend.emUIFriendTab = tab;
        GameUIManager.Instance?.mmmUIFriend();
        var wait = 0f;
        // Waits for both the request to end and the dialog to exist, for about 50 steps of 0.1 s
        // at most. After that the script goes on, and the null check below ends it if no dialog
        // came.
        while ((client.IsFriendRunning || FindObjectOfType<UIFriend>() == null) && wait < 5f)
        {
            wait += 0.1f;
            yield return new WaitForSecondsRealtime(0.1f);
        }
        yield return new WaitForSecondsRealtime(0.3f);
        var dialog = FindObjectOfType<UIFriend>();
        if (dialog == null) yield break;
        switch (tab)
        {
            case EmUIFriendTab._Friend:
                client.arrHVFriendDataUser = SocialMadeUp.Players(6, gifts: true);
                dialog.FriendsLoaded();
                break;
            case EmUIFriendTab._FriendAdd:
                client.arrHVFriendDataUserFind = SocialMadeUp.Players(5, gifts: false);
                dialog.FindDone();
                break;
            case EmUIFriendTab._FriendRequest:
                client.arrHVFriendDataUserInvite = SocialMadeUp.Players(3, gifts: false);
                dialog.InvitesLoaded();
                break;
        }
    }
}
