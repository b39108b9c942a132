using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The hub's calls to the game backend: the summary at start, friends then invitations on the slow tick, the summary and the analytics at level-up.</summary>
public sealed class HubBackendCallsTests : HubHostTest
{
    private readonly List<string> _calls = new();

    private void Recorded()
    {
        var links = GameServices.Current.HubLinks;
        links.SyncUser = () => _calls.Add("sync");
        links.FriendsThenInvitations = () => _calls.Add("friends");
        links.LevelUpReported = level => _calls.Add("level " + level);
        // A fresh farm screen, so its start is seen from the first frame.
        Host.Scenes.LoadNow(SceneName);
    }

    [Fact]
    public void The_first_ticks_sync_and_start_the_friend_list_once_and_later_ticks_send_nothing()
    {
        Recorded();
        Wait(0.2f);
        Assert.Equal(new[] { "sync" }, _calls);

        Wait(3f);
        // The start routine's summary at half a second, the friends on the second tick, then nothing.
        Assert.Equal(new[] { "sync", "sync", "friends" }, _calls);
    }

    [Theory]
    [InlineData(true, false, "UIFriend")]
    [InlineData(false, true, "UIRanking")]
    public void Back_from_a_visit_the_start_reopens_the_list_it_started_from_instead_of_syncing(bool friends, bool ranking, string dialog)
    {
        GameData.isUIFriend = friends;
        GameData.isRankingShow = ranking;
        Recorded();
        Wait(1.5f);

        Assert.Contains(Enum.Parse<DialogType>(dialog), Asked);
        Assert.Equal(new[] { "sync", "friends" }, _calls);
        Assert.False(GameData.isUIFriend || GameData.isRankingShow);
    }

    [Fact]
    public void A_level_up_reports_the_new_level_and_sends_the_summary()
    {
        Recorded();
        Wait(3f);
        _calls.Clear();
        var level = Player.mLvExp;
        CoinManager.AddExp(UIMainScreen.NeedExp());
        Wait(1.5f);

        Assert.Equal(level + 1, Player.mLvExp);
        Assert.Equal(new[] { "level " + (level + 1), "sync" }, _calls);
    }
}
