using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>The user-data sync: sends the player's public summary, and re-anchors the clock when the backend has it.</summary>
public sealed class SyncClient
{
    private readonly BackendChannel _channel;

    public SyncClient(BackendChannel channel) => _channel = channel;

    private static OnlineState S => GameServices.Current.Online;

    /// <summary>The last body sent.</summary>
    public HVServerBase? LastSummary;
    public Action? OnSuccess;
    public Action? OnError;

    /// <summary>Sends the summary with callbacks; while a sync runs it only notes that newer data exist.</summary>
    public void SyncWithCallbacks(Action? success, Action? error)
    {
        if (!CanSync()) return;
        if (S.isSysRunning)
        {
            S.isSysCanUpdateData = false;
            return;
        }
        OnSuccess = success;
        OnError = error;
        _channel.Start(SyncRoutine(withCallbacks: true));
    }

    /// <summary>Sends the summary without callbacks, whether or not another sync runs.</summary>
    public void Sync()
    {
        if (!CanSync()) return;
        _channel.Start(SyncRoutine(withCallbacks: false));
    }

    // Nothing is sent for a friend's farm, in the loading scene or without a record.
    private static bool CanSync() =>
        GameData.mPlayer() != null && GameData.isPlayerShow && SceneManager.GetActiveScene().BuildIndex != 0;

    private IEnumerator SyncRoutine(bool withCallbacks)
    {
        S.isSysRunning = true;
        S.isSysCanUpdateData = true;
        while (GameData.mIns == null) yield return BackendChannel.HubWait;

        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + "brae/synUserData?currentTime=" + BackendChannel.NowMs(), Summary()));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        S.isSysRunning = false;
        var success = withCallbacks ? OnSuccess : null;
        var error = withCallbacks ? OnError : null;
        if (withCallbacks) OnSuccess = OnError = null;

        if (response.Success)
        {
            Log.Info("HalvekServerBase Sys Success " + response.Text);
            if (GameData.mIns?.mIDUserSaveServer is { } save) save.isSysSuccess = true;
            if (GameData.isPlayerShow && GameData.isPlayerLoads && SceneManager.GetActiveScene().BuildIndex != 0)
                QuillSystem.mmmDateTimeSet(BackendChannel.DeviceNow());
            BackendChannel.Call(success, "sync success");
        }
        else
        {
            // Day-bound features wait for a day the server has vouched for.
            QuillSystem.mDayGet = -1;
            if (GameData.mIns?.mIDUserSaveServer is { } save) save.isSysSuccess = false;
            BackendChannel.LogFailure("Sys", response);
            BackendChannel.Call(error, "sync error");
        }
    }

    /// <summary>The highest level and the largest amount the backend keeps.</summary>
    public const int MaxSyncedLevel = 100_000;
    public const int MaxSyncedAmount = 2_000_000_000;

    private static int Amount(int value) => Math.Clamp(value, 0, MaxSyncedAmount);

    /// <summary>Makes the summary of the loaded player in <see cref="LastSummary"/> and returns its JSON text.</summary>
    public string Summary()
    {
        var player = GameData.mPlayer();
        // Sent as the backend takes them: a shown name, a level from 1, amounts that are never negative.
        var profile = QuillUserInfo.mmmCopyBase();
        profile.mName = ShownName.Clean(profile.mName);
        LastSummary = new HVServerBase
        {
            id = GameData.USER_ID,
            name = ShownName.Clean(player?.mName),
            level = Math.Clamp(player?.mLvExp ?? 1, 1, MaxSyncedLevel),
            gem = Amount(player?.mmmItemGetAmount(GameItemType.Gem) ?? 0),
            gold = Amount(player?.mmmItemGetAmount(GameItemType.Gold) ?? 0),
            times = Amount(player?.mmmItemGetAmount(GameItemType.TimeFast) ?? 0),
            custom_data = JsonRecord.ToJson(profile),
            os = HalvekServerBase.mmmOS(),
            package_name = HalvekServerBase.PackageName,
            tokenFirebase = _channel.ApiKey,
        };
        return JsonRecord.ToJson(LastSummary);
    }
}
