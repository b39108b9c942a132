using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

public partial class HalvekServerBase
{
    /// <summary>Players on one ranking page.</summary>
    public const int RankingPageSize = 20;

    /// <summary>The last ranking page.</summary>
    public HVRankingData? mHVRankingData;

    /// <summary>The players of the last ranking page, in its order.</summary>
    public List<QuillUserInfoScore> arrQuillUserInfoScore = new();
    public Action? mUCListTournamentSuccess;
    public Action? mUCListTournamentError;

    private bool isRankingRunning;

    /// <summary>A ranking request is on its way.</summary>
    public bool IsRankingRunning => isRankingRunning;

    /// <summary>Asks for one page of the ranking by level; ignored (callbacks not kept) while one is on its way.</summary>
    public void mmmListPlayerTournament(Action? success, Action? error, int page)
    {
        if (isRankingRunning) return;
        mUCListTournamentSuccess = success;
        mUCListTournamentError = error;
        arrQuillUserInfoScore.Clear();
        isRankingRunning = true;
        StartCoroutine(mmmIE_Ranking(page));
    }

    private IEnumerator mmmIE_Ranking(int page)
    {
        while (GameData.mIns == null) yield return HubWait;

        var request = Send(WebRequestSpec.Post(BaseAddress + "brae/getPageUserByLevel?userId=" + Q(GameData.USER_ID)
            + "&count=" + RankingPageSize + "&page=" + page.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        yield return Answer(request);
        var response = Outcome(request);

        HVRankingData? data = null;
        if (response.Success && !JsonRecord.TryFromJson(response.Text, out data, out var problem))
            Log.Error("HalvekServerBase Ranking Convert Error " + problem);

        var success = mUCListTournamentSuccess;
        var error = mUCListTournamentError;
        mUCListTournamentSuccess = mUCListTournamentError = null;
        if (data == null)
        {
            isRankingRunning = false;
            Call(error, "ranking error");
            mmmSysUserData();
            if (!response.Success) LogFailure("Ranking", response);
            yield break;
        }

        mHVRankingData = data;
        arrQuillUserInfoScore.Clear();
        foreach (var item in data.farmUsers ?? new List<HVRankingDataItem>())
        {
            if (item == null) continue;
            var profile = ReadProfile(item.custom_data);
            if (profile == null) continue;
            if (!SameAccount(item.id, profile)) continue;
            arrQuillUserInfoScore.Add(Score(profile, item.level));
        }
        isRankingRunning = false;
        Call(success, "ranking success");
    }

    // ---- what the three lists share ----

    private static QuillUserInfo? ReadProfile(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (!JsonRecord.TryFromJson<QuillUserInfo>(text, out var profile, out _) || profile == null) return null;
        profile.mmmProfileCheck();
        profile.mmmNameClean();
        return profile;
    }

    private static QuillUserInfoScore Score(QuillUserInfo profile, int level)
    {
        var score = new QuillUserInfoScore(level, false);
        QuillUserInfo.mmmCopyData(score, profile);
        return score;
    }

    // A row under one id carrying another account's profile is left alone: deleting by its id would remove
    // another player, and only the caller may delete an account anyway.
    private static bool SameAccount(string? id, QuillUserInfo profile)
    {
        var profileId = profile.mmmUserIDGet();
        if (id == profileId) return true;
        Log.Warning("HalvekServerBase row " + id + " holds the profile of " + profileId + "; not deleting it");
        return false;
    }
}
