using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>The ranking by level, one page at a time; one request runs at a time and its callbacks are called at most once.</summary>
public sealed class RankingClient
{
    private readonly BackendChannel _channel;

    public RankingClient(BackendChannel channel) => _channel = channel;

    /// <summary>Players on one ranking page.</summary>
    public const int RankingPageSize = 20;

    /// <summary>The last ranking page.</summary>
    public HVRankingData? mHVRankingData;

    /// <summary>The players of the last ranking page, in its order.</summary>
    public List<QuillUserInfoScore> arrQuillUserInfoScore = new();
    public Action? mUCListTournamentSuccess;
    public Action? mUCListTournamentError;

    private bool isRankingRunning;

    /// <summary>Sends the player's summary after a failed page, so the backend knows the player's level.</summary>
    public Action? Synced;

    /// <summary>A ranking request is on its way.</summary>
    public bool IsRankingRunning => isRankingRunning;

    /// <summary>A stopped routine never answers: frees the mark and drops the callbacks.</summary>
    public void Stop()
    {
        isRankingRunning = false;
        mUCListTournamentSuccess = mUCListTournamentError = null;
    }

    /// <summary>Asks for one page of the ranking by level; ignored (callbacks not kept) while one is on its way.</summary>
    public void ListPage(Action? success, Action? error, int page)
    {
        if (isRankingRunning) return;
        mUCListTournamentSuccess = success;
        mUCListTournamentError = error;
        arrQuillUserInfoScore.Clear();
        isRankingRunning = true;
        _channel.Start(PageRoutine(page));
    }

    private IEnumerator PageRoutine(int page)
    {
        while (GameData.mIns == null) yield return BackendChannel.HubWait;

        var request = _channel.Send(WebRequestSpec.Post(_channel.BaseAddress + "brae/getPageUserByLevel?userId=" + BackendChannel.Q(GameData.USER_ID)
            + "&count=" + RankingPageSize + "&page=" + page.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);

        HVRankingData? data = null;
        if (response.Success && !JsonRecord.TryFromJson(response.Text, out data, out var problem))
            Log.Error("HalvekServerBase Ranking Convert Error " + problem);

        var success = mUCListTournamentSuccess;
        var error = mUCListTournamentError;
        mUCListTournamentSuccess = mUCListTournamentError = null;
        if (data == null)
        {
            isRankingRunning = false;
            BackendChannel.Call(error, "ranking error");
            Synced?.Invoke();
            if (!response.Success) BackendChannel.LogFailure("Ranking", response);
            yield break;
        }

        mHVRankingData = data;
        arrQuillUserInfoScore.Clear();
        foreach (var item in data.farmUsers ?? new List<HVRankingDataItem>())
        {
            if (item == null) continue;
            var profile = ProfileRows.ReadProfile(item.custom_data);
            if (profile == null) continue;
            if (!ProfileRows.SameAccount(item.id, profile)) continue;
            arrQuillUserInfoScore.Add(ProfileRows.Score(profile, item.level));
        }
        isRankingRunning = false;
        BackendChannel.Call(success, "ranking success");
    }
}
