namespace Farmstead.Game.Online;

/// <summary>One friend, invitation or search result as the dialogs use it: the profile with the level as its score.</summary>
public class HVFriendDataUser
{
    /// <summary>The backend id; stays "" for invitations, whose rows use the profile's account id.</summary>
    public string id = "";
    public int have_gift;
    public int is_send_gift;
    public int times_receive_gift;
    public long time_from_sync_data;
    public QuillUserInfoScore mQuillUserInfo = new();
}
