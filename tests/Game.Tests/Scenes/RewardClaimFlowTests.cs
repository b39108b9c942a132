using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>Claims made through the farm screen's buttons against the real server: each one is found in the stored record.</summary>
[Collection(HostCollection.Name)]
public sealed class RewardClaimFlowTests : GameFlowTest
{
    private void NewGuestOnTheFarm()
    {
        SignInAsGuest();
        // The first-play tutorial keeps the reward buttons shut; this player is past it.
        Player.mDataTutorials.IsTutorial = false;
    }

    [Fact]
    public void The_online_gift_and_an_achievement_claimed_reach_the_stored_record()
    {
        NewGuestOnTheFarm();
        var gift = Player.mOnlineGift;
        gift.mDay = QuillSystem.mDayGet;
        gift.mTimeEnd = QuillSystem.mTimeSystem - 600;
        var gold = Player.mmmItemGetAmount(GameItemType.Gold);

        Tap("BtntextGift");
        Play(0.8f);
        Tap("BtnClaim");
        WaitFor(() => Player.mmmItemGetAmount(GameItemType.Gold) == gold + 4, "the coins to land");
        // The next every-third-second tick takes the record to the server.
        Run(3.5f);

        var stored = Stored(DeviceId)!;
        Assert.Equal(1, stored.mOnlineGift.mID);
        Assert.Equal(gold + 4, stored.mmmItemGetAmount(GameItemType.Gold));

        Tap("Close");
        Play(0.8f);
        var entry = GameData.AchievementAsset!.list[0];
        var gems = Player.mmmItemGetAmount(GameItemType.Gem);
        var reward = entry.getDiamond;
        for (var i = 0; i < entry.maxAchire; i++) QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, 0);
        Play(1.2f);
        Tap("BtntextAchievement");
        Play(0.8f);
        Tap("BtnClaim");
        Run(3.5f);

        stored = Stored(DeviceId)!;
        Assert.Equal(1, stored.mDataSocial.mmmItem(entry.id).level);
        Assert.Equal(0, stored.mDataSocial.mmmItem(entry.id).countAchire);
        Assert.Equal(gems + reward, stored.mmmItemGetAmount(GameItemType.Gem));
    }
}
