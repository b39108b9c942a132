/*
 * Checks how a new player is made, how profiles are identified, copied and compared, and how
 * experience, scores and friend badges are worked out. New players come from the hub's
 * mmmPlayerInfoNew, which draws on the configuration and the name list, so tests set those first.
 * Identity rests on the social ids, with the device id as the fallback. Several static helpers
 * read the loaded player, and tests of those call LoadPlayer beforehand.
 */
using System.Text.RegularExpressions;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

public sealed class NewPlayerTests : DataHostTest
{
    /// <summary>
    /// Gives the hub a name list of its own; called without arguments it leaves the list empty,
    /// which is the case where no name can be drawn.
    /// </summary>
    private GameData HubWithNames(params string[] names)
    {
        var hub = AddHub();
        hub.mAssets = new ItemAssets { arrPlayerName = names.ToList() };
        return hub;
    }

    [Fact]
    public void A_new_player_starts_with_the_configured_values_and_the_tools()
    {
        var hub = HubWithNames("Ann");
        // Values other than the usual 100 coins and 10 gems show that the amounts are read from
        // the configuration. They must be set before mmmPlayerInfoNew, which copies them into the
        // record.
        hub.mIDUserSaveServer.mVexaGameConfig.CoinBase = 250;
        hub.mIDUserSaveServer.mVexaGameConfig.DiamondBase = 12;
        hub.mIDUserSaveServer.mVexaGameConfig.BaseStoreSlilo = 80;

        var p = hub.mmmPlayerInfoNew();

        Assert.Equal(1, p.mLvExp);
        Assert.Equal(250, p.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(12, p.mmmItemGetAmount(GameItemType.Gem));
        foreach (var tool in new[] { GameItemType.Saw, GameItemType.Shovel, GameItemType.Hammer, GameItemType.Rope, GameItemType.Axe })
            Assert.Equal(3, p.mmmItemGetAmount(tool));
        Assert.Equal(1, p.mmmItemGetAmount(GameItemType.BirdFeed));
        // Coins, gems, five tools and the bird feed make eight entries; a new starting item must
        // be counted here.
        Assert.Equal(8, p.arrItem.Count);
        Assert.Equal(80, p.mSiloAmount);
        Assert.Equal(70, p.mStorageAmount);
        Assert.True(p.mDataTutorials.IsTutorial);
        Assert.True(p.IsFirtOpen);
        Assert.Equal(Host.Device.DeviceId, p.mDeviceID);
        // A new player has no social id yet, so the user id falls back to the device id.
        Assert.Equal(p.mDeviceID, p.mmmUserIDGet());
    }

    [Fact]
    public void A_new_player_gets_a_list_name_a_blank_and_three_digits()
    {
        var hub = HubWithNames("Ann", "Bo");
        // The name and number vary between calls, so twenty players are made to try more of the
        // range. The pattern allows 100 to 999, never a leading zero.
        for (var i = 0; i < 20; i++)
            Assert.Matches(new Regex("^(Ann|Bo) [1-9][0-9]{2}$"), hub.mmmPlayerInfoNew().mName);
    }

    [Fact]
    public void Without_a_name_list_the_name_stays_empty_and_a_stored_name_is_never_replaced()
    {
        var hub = HubWithNames();
        Assert.Equal("", hub.mmmPlayerInfoNew().mName);

        // The list now has a name to give, so a load that replaced stored names would be noticed.
        hub.mAssets = new ItemAssets { arrPlayerName = { "Ann" } };
        hub.mmmPlayerInfoGet("{\"mName\":\"Kept\"}");
        Assert.Equal("Kept", GameData.mPlayer()!.mName);
    }

    /// <summary>
    /// The order is Facebook, Google, Apple, then device; an empty string counts as not set.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "dev", "dev")]
    [InlineData("", "g1", "", "dev", "g1")]
    [InlineData("fb1", "g1", "", "dev", "fb1")]
    [InlineData("", "", "ap1", "dev", "ap1")]
    [InlineData("", "g1", "ap1", "dev", "g1")]
    public void The_user_id_is_the_first_social_id_set_else_the_device_id(string fb, string google, string apple, string device, string expected)
    {
        var info = new QuillUserInfo { mID_FB = fb, mID_Google = google, mID_Apple = apple, mDeviceID = device };
        Assert.Equal(expected, info.mmmUserIDGet());
    }

    [Fact]
    public void Copying_a_profile_leaves_the_apple_and_vip_ids()
    {
        var source = new QuillUserInfo
        {
            mDeviceID = "d", mID_FB = "f", mID_Google = "g", mID_Apple = "a", mName = "n", mIDIcon = 1, mIDFlag = 2, mIDVip = 3,
            mIDBorderIcon = 4, urlIcGoogle = "ug", urlIcFacebook = "uf",
        };
        var copy = new QuillUserInfo { mID_Apple = "mine", mIDVip = 9 };

        // The target comes first and the source second. The target starts with its own Apple and
        // VIP ids, so the checks below can tell "left alone" from "cleared".
        QuillUserInfo.mmmCopyData(copy, source);

        Assert.Equal(("d", "f", "g", "n", 1, 2, 4, "ug", "uf"),
            (copy.mDeviceID, copy.mID_FB, copy.mID_Google, copy.mName, copy.mIDIcon, copy.mIDFlag, copy.mIDBorderIcon, copy.urlIcGoogle, copy.urlIcFacebook));
        Assert.Equal("mine", copy.mID_Apple);
        Assert.Equal(9, copy.mIDVip);
    }

    /// <summary>
    /// Two empty social ids do not count as a match, or the fourth case would be true. One shared
    /// id is enough even when the devices differ.
    /// </summary>
    [Theory]
    [InlineData("fb", "", "d1", "fb", "", "d2", true)]
    [InlineData("", "g", "d1", "", "g", "d2", true)]
    [InlineData("", "", "d1", "", "", "d1", true)]
    [InlineData("", "", "d1", "", "", "d2", false)]
    [InlineData("fb", "", "d1", "fb2", "", "d1", true)] // no shared social id: the device decides
    public void Two_profiles_are_the_same_player_by_social_id_else_by_device(string fbA, string gA, string dA, string fbB, string gB, string dB, bool same)
    {
        var a = new QuillUserInfo { mID_FB = fbA, mID_Google = gA, mDeviceID = dA };
        var b = new QuillUserInfo { mID_FB = fbB, mID_Google = gB, mDeviceID = dB };
        Assert.Equal(same, QuillUserInfo.mmmIsSameData(a, b));
    }

    [Fact]
    public void The_copy_for_the_backend_carries_the_loaded_profile()
    {
        var p = LoadPlayer();
        p.mName = "Me";
        p.mID_FB = "fb-me";
        var copy = QuillUserInfo.mmmCopyBase();
        Assert.Equal("Me", copy.mName);
        Assert.Equal("fb-me", copy.mmmUserIDGet());

        // The score is never given a name here, so "Me" must come from the loaded player.
        var score = new QuillUserInfoScore(12, false) { mNote = "hi" }.mmmCopy();
        Assert.Equal((12, "hi", "Me"), (score.mScore, score.mNote, score.mName));
    }

    [Fact]
    public void Scores_sort_highest_first_and_give_a_rank()
    {
        var list = new List<QuillUserInfoScore> { new(3, false), new(9, false), new(5, false) };
        QuillUserInfoScore.SortListByScore(list);
        Assert.Equal(new[] { 9, 5, 3 }, list.Select(s => s.mScore));
        // The rank is one more than the number of higher scores: only 9 beats 6, so the answer is
        // 2.
        Assert.Equal(2, QuillUserInfoScore.mmmSTTGet(6, list));
        // Without a list the answer is a made-up rank between 31 and 499, both included. The type
        // argument is written out because null gives the compiler nothing to infer it from.
        Assert.InRange(QuillUserInfoScore.mmmSTTGet<QuillUserInfoScore>(6, null), 31, 499);
    }

    /// <summary>
    /// Reaching a threshold already counts as the next level: 9 is still level 2 and 10 is level 3.
    /// The edges at 2, 10 and 210 are the running sums of the level costs 2, 8 and 200 used in the
    /// next test.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(210, 4)]
    [InlineData(2760, 8)]
    public void The_built_in_experience_curve(int exp, int level)
    {
        Assert.Equal(level, PlayerInfo.mmmConvertExpToLevel(exp));
    }

    [Fact]
    public void Total_experience_adds_the_completed_levels()
    {
        var p = LoadPlayer();
        p.mLvExp = 4;
        p.mmmItemSet(GameItemType.Exp, 5);
        // Level 4 means levels 1 to 3 are complete, so their costs are added to the 5 held: 215 in
        // total.
        Assert.Equal(5 + 2 + 8 + 200, p.mmmGetExpTotal());
        // This is the figure for one level, not a running sum; reaching level 8 takes up to 2760
        // in the cases above.
        Assert.Equal(1600, PlayerInfo.mmmGetExpLevel(8));
    }

    [Fact]
    public void Friend_badges_follow_the_flags_and_the_friend_list()
    {
        var p = LoadPlayer();
        Assert.False(FriendData.isNotice());

        // With an entry of (0, 1) the badge depends on TimeGift: none held gives no badge, one
        // held gives it. The entry (1, 0) further down raises it with no TimeGift at all.
        Services.DataLinks.FriendList = () => new[] { (0, 1) };
        p.mmmItemSet(GameItemType.TimeGift, 0);
        Assert.False(FriendData.isNoticeFriend());
        p.mmmItemSet(GameItemType.TimeGift, 1);
        Assert.True(FriendData.isNoticeFriend());

        Services.DataLinks.FriendList = () => new[] { (1, 0) };
        p.mmmItemSet(GameItemType.TimeGift, 0);
        Assert.True(FriendData.isNotice());

        // The empty list takes away the friends' part, so the badge below can only come from the
        // invite flag. The find badge stays off, which shows that the two flags are read
        // separately.
        Services.DataLinks.FriendList = () => Array.Empty<(int, int)>();
        p.mFriendData.isFriendInvite = true;
        Assert.True(FriendData.isNoticeFriendInvite());
        Assert.True(FriendData.isNotice());
        Assert.False(FriendData.isNoticeFriendFind());
    }
}
