using Farmstead.Engine.Data;

namespace Farmstead.Game.Online;

/// <summary>What the ranking, friend, invitation and search lists share: reading a row's profile and making its score.</summary>
public static class ProfileRows
{
    public static QuillUserInfo? ReadProfile(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (!JsonRecord.TryFromJson<QuillUserInfo>(text, out var profile, out _) || profile == null) return null;
        profile.CheckProfile();
        profile.CleanName();
        return profile;
    }

    public static QuillUserInfoScore Score(QuillUserInfo profile, int level)
    {
        var score = new QuillUserInfoScore(level, false);
        QuillUserInfo.mmmCopyData(score, profile);
        return score;
    }

    // A row under one id carrying another account's profile is left alone: deleting by its id would remove
    // another player, and only the caller may delete an account anyway.
    public static bool SameAccount(string? id, QuillUserInfo profile)
    {
        var profileId = profile.mmmUserIDGet();
        if (id == profileId) return true;
        Log.Warning("HalvekServerBase row " + id + " holds the profile of " + profileId + "; not deleting it");
        return false;
    }
}
