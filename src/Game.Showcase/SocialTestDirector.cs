namespace Farmstead.Game.Showcase;

/// <summary>Opens the ranking on the test farm and fills it with made-up players once its own request has come back.</summary>
public class SocialTestDirector : Component
{
    private static readonly string[] Names =
    [
        "Marigold", "Barnaby", "Clover Jo", "Hazelnut", "Pip", "Rosalind Meadowbrook", "", "Tomasz", "Wren", "Olive",
        "Basil", "Juniper", "Fennel", "Ivy", "Rowan", "Sorrel", "Tansy", "Yarrow", "Bramble", "Quince",
    ];

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(1.2f);
        var player = GameData.mPlayer();
        var client = HalvekServerBase.mIns;
        if (player == null || client == null) yield break;
        GameData.mLvRank = player.mLvExp;
        GameUIManager.Instance?.mmmUIRankingShow();
        // The board asks the backend at once; the made-up page replaces whatever that brings.
        var wait = 0f;
        while ((client.IsRankingRunning || FindObjectOfType<UIRanking>() == null) && wait < 5f)
        {
            wait += 0.1f;
            yield return new WaitForSecondsRealtime(0.1f);
        }
        var page = new List<QuillUserInfoScore>();
        for (var i = 0; i < Names.Length; i++)
        {
            var entry = i == 6
                ? ProfileRows.Score(player, player.mLvExp)
                : new QuillUserInfoScore { mDeviceID = "made-up-" + i, mName = Names[i], mIDIcon = i % 21, mIDFlag = i % 9, mIDBorderIcon = i % 3, mScore = 60 - i * 2 };
            if (i == 6) entry.mScore = player.mLvExp;
            page.Add(entry);
        }
        client.arrQuillUserInfoScore = page;
        client.mHVRankingData = new HVRankingData { rank_user = 6, level = player.mLvExp };
        FindObjectOfType<UIRanking>()?.mmmUIReload();
    }
}
