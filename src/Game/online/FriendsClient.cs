using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>
/// Friends: the friend list, the friend actions (accept, delete, invite, reject, the gifts received and sent, the
/// relationship), the invitations waiting and the search by name. One friend request runs at a time.
/// </summary>
public sealed class FriendsClient
{
    private readonly BackendChannel _channel;

    public FriendsClient(BackendChannel channel) => _channel = channel;

    /// <summary>Sends the player's summary after a failed list, so the backend's list catches up.</summary>
    public Action? Synced;

    public const int ActionAccept = 0;
    public const int ActionDelete = 1;
    public const int ActionInvite = 2;
    public const int ActionReject = 3;
    public const int ActionReceiveGift = 4;
    public const int ActionSendGift = 5;
    public const int ActionRelationship = 6;

    public Action? mAcFriendSuccess;
    public Action? mAcFriendError;

    /// <summary>The last friend-list answer.</summary>
    public HVFriendData? mHVFriendData;
    public List<HVFriendDataUser> arrHVFriendDataUser = new();

    /// <summary>The last invitations answer.</summary>
    public HVFriendAnother? mHVFriendAnother;
    public List<HVFriendDataUser> arrHVFriendDataUserInvite = new();

    /// <summary>The last search answer.</summary>
    public HVFriendAnother? mHVFriendAnotherFind;
    public List<HVFriendDataUser> arrHVFriendDataUserFind = new();

    private bool isFriendRunning;

    /// <summary>A friend request (list, action, invitations or search) is on its way; only one runs at a time.</summary>
    public bool IsFriendRunning => isFriendRunning;

    /// <summary>A stopped routine never answers: frees the mark and drops the callbacks.</summary>
    public void Stop()
    {
        isFriendRunning = false;
        mAcFriendSuccess = mAcFriendError = null;
    }

    /// <summary>Loads the friend list; nothing off the own farm, and the error callback at once while a friend request runs.</summary>
    public void LoadFriends(Action? success, Action? error)
    {
        if (!GameData.isPlayerShow) return;
        if (isFriendRunning)
        {
            BackendChannel.Call(error, "friend list busy");
            return;
        }
        FriendStart(success, error, FriendsRoutine());
    }

    /// <summary>A friend action by code 0 to 6 (accept, delete, invite, reject, receive gift, send gift, relationship).</summary>
    public void Act(int action, string myId, string friendId, Action? success, Action? error)
    {
        if (isFriendRunning)
        {
            BackendChannel.Call(error, "friend action busy");
            return;
        }
        FriendStart(success, error, ActionRoutine(action, myId, friendId));
    }

    /// <summary>Loads the invitations waiting for the player; nothing off the own farm or while a friend request runs.</summary>
    public void LoadInvitations(Action? success, Action? error)
    {
        if (!GameData.isPlayerShow || isFriendRunning) return;
        FriendStart(success, error, InvitationsRoutine());
    }

    /// <summary>Searches players by name; while a friend request runs it only logs.</summary>
    public void Find(string userId, string text, Action? success, Action? error)
    {
        if (isFriendRunning)
        {
            Log.Info("HalvekServerBase FriendFind busy");
            return;
        }
        FriendStart(success, error, FindRoutine(userId, text));
    }

    private void FriendStart(Action? success, Action? error, IEnumerator routine)
    {
        mAcFriendSuccess = success;
        mAcFriendError = error;
        isFriendRunning = true;
        _channel.Start(routine);
    }

    private Action? TakeFriendCallback(bool ok)
    {
        var callback = ok ? mAcFriendSuccess : mAcFriendError;
        mAcFriendSuccess = mAcFriendError = null;
        return callback;
    }

    // The friend list and the actions free the mark first, so a friend request made from their callbacks goes out.
    private void FriendDoneFirst(bool ok)
    {
        var callback = TakeFriendCallback(ok);
        isFriendRunning = false;
        BackendChannel.Call(callback, ok ? "friend success" : "friend error");
    }

    // The invitations and the search free it after, so one made from their callbacks is refused as busy.
    private void FriendDoneAfter(bool ok)
    {
        var callback = TakeFriendCallback(ok);
        BackendChannel.Call(callback, ok ? "friend success" : "friend error");
        isFriendRunning = false;
    }

    private IEnumerator FriendsRoutine()
    {
        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + "brae/getAllFriends?id=" + BackendChannel.Q(GameData.USER_ID)));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        if (!response.Success || !ReadFriends(response.Text))
        {
            FriendDoneFirst(false);
            Synced?.Invoke();
            if (!response.Success) BackendChannel.LogFailure("FriendTake", response);
            yield break;
        }
        FriendDoneFirst(true);
    }

    private bool ReadFriends(string text)
    {
        try
        {
            var data = QuillSystem.mmmJsonConvert<HVFriendData>(ListObject(text));
            if (data == null) return false;
            mHVFriendData = data;
            arrHVFriendDataUser.Clear();
            foreach (var item in data.listPlayers ?? new List<HVFriendDataItem>())
            {
                if (item == null) continue;
                // The friend list's profiles come wrapped once more as a quoted string.
                var profile = QuillSystem.mmmJsonConvert<QuillUserInfo>(QuillSystem.mmmJsonStringGet(item.custom_data ?? ""));
                if (profile == null) continue;
                profile.CheckProfile();
                profile.CleanName();
                arrHVFriendDataUser.Add(new HVFriendDataUser
                {
                    id = item.id ?? "",
                    have_gift = item.have_gift,
                    is_send_gift = item.is_send_gift,
                    times_receive_gift = item.times_receive_gift,
                    time_from_sync_data = item.time_from_sync_data,
                    mQuillUserInfo = ProfileRows.Score(profile, item.level),
                });
            }
            if (GameData.mPlayer()?.mFriendData is { } badges) badges.isFriendFind = arrHVFriendDataUser.Count == 0;
            foreach (var friend in arrHVFriendDataUser) ProfileRows.SameAccount(friend.id, friend.mQuillUserInfo);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception("HalvekServerBase FriendTake Convert Error", e);
            return false;
        }
    }

    private IEnumerator ActionRoutine(int action, string myId, string friendId)
    {
        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + ActionPath(action, myId, friendId)));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        if (!response.Success)
        {
            FriendDoneFirst(false);
            BackendChannel.LogFailure("FriendAction " + action, response);
            yield break;
        }
        Log.Info("HalvekServerBase FriendAction " + action + " Success " + response.Text);
        // Only "false" means that an invitation could be sent now.
        var ok = action != ActionRelationship || response.Text.Trim().ToLowerInvariant() == "false";
        FriendDoneFirst(ok);
    }

    private static string ActionPath(int action, string myId, string friendId)
    {
        var pair = "?senderId=" + BackendChannel.Q(myId) + "&receiverId=" + BackendChannel.Q(friendId);
        return action switch
        {
            ActionAccept => "brae/acceptFriend" + pair,
            ActionDelete => "brae/deleteFriend" + pair,
            ActionInvite => "brae/inviteFriend" + pair,
            ActionReject => "brae/rejectFriend" + pair,
            ActionReceiveGift => "brae/receiveGift?myID=" + BackendChannel.Q(myId) + "&myFriendID=" + BackendChannel.Q(friendId),
            ActionSendGift => "brae/sendGift" + pair,
            ActionRelationship => "brae/getRelationship" + pair,
            _ => "",
        };
    }

    private IEnumerator InvitationsRoutine()
    {
        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + "brae/getAllInviteFriends?id=" + BackendChannel.Q(GameData.USER_ID)));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        var data = response.Success ? ReadOthers(response.Text, "InviteAll") : null;
        if (data == null)
        {
            FriendDoneAfter(false);
            Synced?.Invoke();
            if (!response.Success) BackendChannel.LogFailure("InviteAll", response);
            yield break;
        }

        mHVFriendAnother = data;
        FillOthers(arrHVFriendDataUserInvite, data, keepId: false, "InviteAll");
        if (GameData.mPlayer()?.mFriendData is { } badges) badges.isFriendInvite = arrHVFriendDataUserInvite.Count > 0;
        FriendDoneAfter(true);
    }

    private IEnumerator FindRoutine(string userId, string text)
    {
        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + "brae/findUserByName?id=" + BackendChannel.Q(userId) + "&searchText=" + BackendChannel.Q(text)));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        var data = response.Success ? ReadOthers(response.Text, "FriendFind") : null;
        if (data == null)
        {
            FriendDoneAfter(false);
            if (!response.Success) BackendChannel.LogFailure("FriendFind", response);
            yield break;
        }

        mHVFriendAnotherFind = data;
        FillOthers(arrHVFriendDataUserFind, data, keepId: true, "FriendFind");
        foreach (var found in arrHVFriendDataUserFind) ProfileRows.SameAccount(found.id, found.mQuillUserInfo);
        FriendDoneAfter(true);
    }

    private static HVFriendAnother? ReadOthers(string text, string what)
    {
        if (JsonRecord.TryFromJson<HVFriendAnother>(ListObject(text), out var data, out var problem) && data != null) return data;
        Log.Error("HalvekServerBase " + what + " Convert Error " + problem);
        return null;
    }

    private static void FillOthers(List<HVFriendDataUser> list, HVFriendAnother data, bool keepId, string what)
    {
        list.Clear();
        foreach (var item in data.listPlayers ?? new List<HVFriendAnotherItem>())
        {
            if (item == null) continue;
            var profile = ProfileRows.ReadProfile(item.custom_data);
            if (profile == null)
            {
                Log.Warning("HalvekServerBase " + what + " skips " + item.id + ": unreadable profile");
                continue;
            }
            list.Add(new HVFriendDataUser
            {
                id = keepId ? item.id ?? "" : "",
                time_from_sync_data = item.time_from_sync_data,
                mQuillUserInfo = ProfileRows.Score(profile, item.level),
            });
        }
    }

    // The lists come as bare arrays; the records read them as the one key of an object.
    private static string ListObject(string text) => "{\"listPlayers\":" + text + "}";
}
