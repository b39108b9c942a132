namespace Farmstead.Game.State;

/// <summary>A player's public profile: accounts, name and the chosen avatar, flag and frame.</summary>
[Serializable]
public class QuillUserInfo
{
    /// <summary>Device identity, also the guest account id.</summary>
    public string mDeviceID = "";
    public string mID_FB = "";
    public string mID_Google = "";
    public string mID_Apple = "";
    public string mName = "";
    public int mIDIcon;
    public int mIDFlag;
    public int mIDVip;
    public int mIDBorderIcon;
    public string urlIcGoogle = "";
    public string urlIcFacebook = "";

    /// <summary>Another player's profile as read from a text: the device id is this device's until the text says otherwise.</summary>
    public QuillUserInfo()
        : this(false)
    {
    }

    /// <summary>A profile of this device; for the user, the loaded player's profile when one is loaded.</summary>
    public QuillUserInfo(bool isUser)
    {
        mDeviceID = DeviceId();
        if (isUser) mmmUserInfoPlayer();
    }

    private static string DeviceId()
    {
        try
        {
            return EngineHost.Current?.Device.DeviceId ?? "";
        }
        catch (Exception e)
        {
            Log.Warning("QuillUserInfo: no device id: " + e.Message);
            return "";
        }
    }

    /// <summary>The key of the player's saved record and of the player in the backend: the first social id set, else the device id.</summary>
    public string mmmUserIDGet()
    {
        if (!string.IsNullOrEmpty(mID_FB)) return mID_FB;
        if (!string.IsNullOrEmpty(mID_Google)) return mID_Google;
        if (!string.IsNullOrEmpty(mID_Apple)) return mID_Apple;
        return mDeviceID ?? "";
    }

    /// <summary>Copies the shared profile fields (not the Apple id, not the VIP id).</summary>
    public static void mmmCopyData(QuillUserInfo copy, QuillUserInfo source)
    {
        copy.mDeviceID = source.mDeviceID;
        copy.mID_FB = source.mID_FB;
        copy.mID_Google = source.mID_Google;
        copy.mName = source.mName;
        copy.mIDIcon = source.mIDIcon;
        copy.mIDFlag = source.mIDFlag;
        copy.mIDBorderIcon = source.mIDBorderIcon;
        copy.urlIcGoogle = source.urlIcGoogle;
        copy.urlIcFacebook = source.urlIcFacebook;
    }

    /// <summary>Takes the loaded player's profile, when a player is loaded.</summary>
    public void mmmUserInfoPlayer()
    {
        var player = GameData.mPlayer();
        if (player != null && !ReferenceEquals(player, this)) mmmCopyData(this, player);
    }

    /// <summary>A new profile holding the loaded player's profile.</summary>
    public static QuillUserInfo mmmCopyBase()
    {
        var copy = new QuillUserInfo(false);
        copy.mmmUserInfoPlayer();
        return copy;
    }

    /// <summary>Same player: a shared Facebook id, else a shared Google id, else equal device ids.</summary>
    public static bool mmmIsSameData(QuillUserInfo a, QuillUserInfo b)
    {
        if (!string.IsNullOrEmpty(a.mID_FB) && a.mID_FB == b.mID_FB) return true;
        if (!string.IsNullOrEmpty(a.mID_Google) && a.mID_Google == b.mID_Google) return true;
        return a.mDeviceID == b.mDeviceID;
    }

    /// <summary>Another player's name, before it is shown: only what may be shown, and not too much of it.</summary>
    internal void CleanName() => mName = ShownName.Clean(mName);

    /// <summary>Strings read as null from a stored text become empty.</summary>
    internal void CheckProfile()
    {
        mDeviceID ??= "";
        mID_FB ??= "";
        mID_Google ??= "";
        mID_Apple ??= "";
        mName ??= "";
        urlIcGoogle ??= "";
        urlIcFacebook ??= "";
    }
}
