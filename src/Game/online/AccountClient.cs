using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>Account deletion and advert counts: requests whose answers are only logged.</summary>
public sealed class AccountClient
{
    private readonly BackendChannel _channel;

    public AccountClient(BackendChannel channel) => _channel = channel;

    /// <summary>Removes the account from the backend; the callbacks, when given, tell how it went.</summary>
    public void DeleteAccount(string id, Action? success = null, Action? error = null) =>
        _channel.Start(Logged("DeleteAccount", "brae/deleteUser?userId=" + BackendChannel.Q(id), success, error));

    /// <summary>Counts an advert view (under the own account, also on a friend's farm): kind 0 a rewarded advert, any other an interstitial.</summary>
    public void CountAdvert(int kind) =>
        _channel.Start(Logged("Ads", "brae/updateAds?userId=" + BackendChannel.Q(OwnAccount.Id()) + "&type=" + (kind != 0 ? "full" : "reward")));

    private IEnumerator Logged(string what, string pathAndQuery, Action? success = null, Action? error = null)
    {
        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + pathAndQuery));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        if (response.Success)
        {
            Log.Info("HalvekServerBase " + what + " Success " + response.Text);
            BackendChannel.Call(success, what + " success");
        }
        else
        {
            BackendChannel.LogFailure(what, response);
            BackendChannel.Call(error, what + " error");
        }
    }
}
