using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

/// <summary>A profile with a score (the level shown in ranking and friend lists) and a note; not saved in the player record.</summary>
[Serializable]
public class QuillUserInfoScore : QuillUserInfo
{
    public int mScore;
    public string mNote = "";

    public QuillUserInfoScore()
    {
    }

    public QuillUserInfoScore(int score, bool isUser)
        : base(isUser)
    {
        mScore = score;
    }

    /// <summary>A copy with the loaded player's profile and this record's score and note.</summary>
    public QuillUserInfoScore mmmCopy()
    {
        var copy = new QuillUserInfoScore(mScore, false);
        copy.mmmUserInfoPlayer();
        copy.mNote = mNote;
        return copy;
    }

    /// <summary>Highest score first; equal scores keep their order.</summary>
    public static void SortListByScore<T>(List<T> list) where T : QuillUserInfoScore
    {
        var sorted = list.OrderByDescending(e => e.mScore).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>The rank a score would have in the list; a made-up rank from 31 to 499 without a list.</summary>
    public static int mmmSTTGet<T>(int score, List<T>? list) where T : QuillUserInfoScore
    {
        if (list == null || list.Count == 0) return GameRandom.Shared.Range(31, 499);
        return list.Count(e => e.mScore > score) + 1;
    }
}
