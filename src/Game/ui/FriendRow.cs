using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// What the friends dialog's rows share: the player they show (icon, name, last seen) and the visit of that
/// player's farm. The id a row acts on is the profile's account id, taken only when it is a plain id.
/// </summary>
public abstract class FriendRow : Component
{
    public HVFriendDataUser? mHVFriendDataUser;
    public UIPlayerIcon? mUIPlayerIcon;
    public Label? mTextName, mTextTime;

    /// <summary>The row's player's id when it may name a path and is not the player's own; otherwise null.</summary>
    public string? OtherId()
    {
        var id = mHVFriendDataUser?.mQuillUserInfo.mmmUserIDGet();
        if (!CloudPath.IsValidSegment(id) || id == OwnId()) return null;
        return id;
    }

    /// <summary>The player's own id, also while a friend's farm is shown.</summary>
    public static string OwnId() => OwnAccount.Id();

    /// <summary>Draws the player's icon, name and last seen.</summary>
    protected void DrawPlayer(HVFriendDataUser user)
    {
        mHVFriendDataUser = user;
        mUIPlayerIcon?.mmmInit(user.mQuillUserInfo);
        if (mTextName != null) mTextName.Text = ShownName.Clean(user.mQuillUserInfo.mName);
        if (mTextTime != null) mTextTime.Text = LastSeen(user.time_from_sync_data);
    }

    /// <summary>Days or hours since the player was last seen, or online.</summary>
    public static string LastSeen(long seconds)
    {
        var seen = QuillSystem.mmmTimeOnline(seconds);
        return seen == "Online" ? QuillLanguage.Translate("textOnline") : seen;
    }

    /// <summary>Visits the row's farm; the friends dialog opens again when the player comes home.</summary>
    public void mmmBtnView()
    {
        var id = OtherId();
        if (id == null)
        {
            Log.Warning(GetType().Name + ": not visiting a row with an unusable id");
            return;
        }
        GameData.isUIFriend = true;
        GameData.mmmViewHouse(id);
    }
}
