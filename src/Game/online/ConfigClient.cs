using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>The backend's app configuration, fetched at start: advert delays, the starting coins and the earning multipliers.</summary>
public sealed class ConfigClient
{
    private readonly BackendChannel _channel;

    public ConfigClient(BackendChannel channel) => _channel = channel;

    /// <summary>The last configuration read.</summary>
    public ServerGameConfig? Latest;

    /// <summary>A configuration request is on its way.</summary>
    public bool IsRunning;

    /// <summary>Fetches the app configuration; ignored while one is on its way.</summary>
    public void Fetch()
    {
        if (IsRunning) return;
        _channel.Start(FetchRoutine());
    }

    private IEnumerator FetchRoutine()
    {
        IsRunning = true;
        while (GameData.mIns == null) yield return BackendChannel.HubWait;

        var request = _channel.Send(WebRequestSpec.Get(_channel.BaseAddress + "brae/getAppConfig?os=" + BackendChannel.Q(HalvekServerBase.mmmOS())
            + "&package_name=" + BackendChannel.Q(HalvekServerBase.PackageName) + "&currentTime=" + BackendChannel.NowMs()), signed: false);
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        if (!response.Success)
        {
            IsRunning = false;
            BackendChannel.LogFailure("Config", response);
            yield break;
        }

        Log.Info("HalvekServerBase Config Success " + response.Text);
        if (JsonRecord.TryFromJson<ServerGameConfig>(response.Text, out var config, out _) && config != null)
        {
            Latest = config;
            Apply(config);
        }
        else
        {
            Log.Error("HalvekServerBase Config Success Convert Error ");
        }

        if (GameData.mIns?.mIDUserSaveServer is { } save) save.isGameConfig = true;
        QuillSystem.mmmDateTimeSet(BackendChannel.DeviceNow());
        IsRunning = false;
    }

    private static void Apply(ServerGameConfig config)
    {
        GameServices.Current.OnlineLinks.AdvertDelays(config.timeFullAds, config.timeRewardAds);
        var balance = GameData.GameConfig;
        if (balance == null) return;

        // initGem is received only for the log: the starting gems stay the balance's own.
        Log.Info("HalvekServerBase DiamondBase " + balance.DiamondBase + " initGem " + config.initGem);
        if (config.initCoin >= 0) balance.CoinBase = config.initCoin;
        else Log.Warning("HalvekServerBase Config ignores initCoin " + config.initCoin);
        balance.mMultiExp = Multiplier(config.expEarn, balance.mMultiExp, nameof(config.expEarn));
        balance.mMultiGold = Multiplier(config.coinEarn, balance.mMultiGold, nameof(config.coinEarn));
        balance.mMultiTime = Multiplier(config.timeProduct, balance.mMultiTime, nameof(config.timeProduct));
    }

    // A zero or negative multiplier would turn every gain into nothing or a loss: such a value keeps the old one.
    private static float Multiplier(int hundredths, float current, string name)
    {
        if (hundredths > 0) return hundredths / 100f;
        Log.Warning("HalvekServerBase Config ignores " + name + " " + hundredths);
        return current;
    }
}
