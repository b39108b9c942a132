namespace Farmstead.Game.State;

/// <summary>The user-save descriptor: sync state with the backend and the balance configuration. Not part of the saved game.</summary>
[Serializable]
public class IDUserSaveServer
{
    /// <summary>The last user-data sync with the backend succeeded.</summary>
    public bool isSysSuccess;

    /// <summary>The app-configuration request has come back successfully.</summary>
    public bool isGameConfig;
    public VexaGameConfig mVexaGameConfig = new();
    public string mKeyUsing = "";
    public List<string> arrListIDServer = new();

    public bool isListIDServerContains(string key) => arrListIDServer != null && arrListIDServer.Contains(key);

    public bool isDeviceIDDoneConnectServer()
    {
        var device = GameData.mPlayer()?.mDeviceID;
        return !string.IsNullOrEmpty(device) && isListIDServerContains(device);
    }
}
