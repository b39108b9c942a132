/*
 * Plays the wheel that is paid for by watching a video. The constructor installs a fake advert
 * provider and the managers around it, and Open brings the wheel up from the hub and seeds it.
 * SpinRotation asks for a video, whose opening starts the turn; SpinStart begins one directly, for
 * tests that are not about adverts. Once the wheel stops, its angle gives the sector, and that
 * sector decides between gems, nothing, fruit or feed. The remaining tests check how the player's
 * level widens the choice of pictures and how the prize lists are cleaned.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Random;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.MiniGames;

/// <summary>The video wheel over the fake advertising SDK, with its turns fixed by a seeded source.</summary>
public sealed class VideoWheelTests : HubHostTest
{
    private readonly FakeAdvertProvider _fake = new();

    public VideoWheelTests()
    {
        // Set before the managers are added, so that the video they load comes from the fake.
        Host.Adverts = _fake;
        new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        if (QuillAudio.mIns == null) new GameObject("QuillAudio").AddComponent<QuillAudio>();
        Wait(0.3f);
    }

    private Spin Open(long seed = 4)
    {
        Hub.mBtnVideoSpin!.GetComponent<CLBBtnSpin>()!.BtnSpin();
        Wait(QuillDialog.BusySeconds + 0.1f);
        var wheel = Assert.IsType<Spin>(Manager.mDialogShowing);
        // The wheel has already been opened with its own source; the seed counts from the next
        // draw on.
        wheel.random = new GameRandom(seed);
        return wheel;
    }

    private void SpinToStop(Spin wheel)
    {
        // Stops after 360 frames at the latest, and the assertion then reports a wheel that is
        // still turning.
        for (var i = 0; i < 60 * 6 && wheel.isSpin; i++) Host.Frame(Frame);
        Assert.False(wheel.isSpin);
    }

    /// <summary>
    /// Sector numbers fall as the angle rises: 22 opens sector 7, 67 sector 6, and so on down to
    /// 292 for sector 1. Sector 0 runs from 337 across zero up to 22, so it is found at both ends
    /// of the scale.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(21.9f, 0)]
    [InlineData(22f, 7)]
    [InlineData(67f, 6)]
    [InlineData(112f, 5)]
    [InlineData(157f, 4)]
    [InlineData(202f, 3)]
    [InlineData(247f, 2)]
    [InlineData(292f, 1)]
    [InlineData(336.9f, 1)]
    [InlineData(337f, 0)]
    public void Each_sector_begins_at_its_lower_bound(float z, int sector)
    {
        Assert.Equal(sector, Spin.SectorAt(z));
    }

    [Fact]
    public void The_spin_starts_as_the_video_opens_and_without_a_video_the_wheel_stands()
    {
        var wheel = Open();
        // The silent backend keeps the names of sounds played and stopped, which stand in for
        // hearing them.
        var audio = (SilentAudio)Host.Backend.Audio;
        // This only requests the video, so the wheel must stand still until the advert reports
        // that it has opened.
        wheel.SpinRotation();
        Assert.False(wheel.isSpin);
        _fake.Showing!.Open();
        Assert.True(wheel.isSpin);
        Assert.InRange(wheel.time, 3f, 4.5f);
        Assert.Equal(Spin.Greyed, wheel.btnSpin!.GetComponent<Engine.UI.Image>()!.Color);
        Assert.Contains("Sounds/wheel_rotate", audio.Played);
        wheel.SpinRotation();
        _fake.Showing!.EarnReward();
        // With Fill off before the close, no new video is there for the later press. That press
        // must then leave the angle as it is and show the message instead.
        _fake.Fill = false;
        _fake.Showing!.Close();
        SpinToStop(wheel);
        Assert.Contains("Sounds/wheel_rotate", audio.Stopped);
        Assert.Equal(Color.White, wheel.btnSpin.GetComponent<Engine.UI.Image>()!.Color);

        Wait(2f);
        var angle = wheel.f_spinRotation;
        wheel.SpinRotation();
        Host.Frame(Frame);
        Assert.False(wheel.isSpin);
        Assert.Equal(angle, wheel.f_spinRotation);
        Assert.Equal(QuillLanguage.Translate("toastPvna"), Toast);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_sector_under_the_pointer_pays_what_it_shows(long seed)
    {
        Player.mLvExp = 30;
        var wheel = Open(seed);
        var gems = Amount(GameItemType.Gem);
        // The stock of each product is noted before the spin, because the product won is not known
        // beforehand; it is found afterwards as the one whose amount has changed.
        var stock = GameData.ProductAsset!.arrProductDataAssetItem.ToDictionary(p => p.gameItemType, p => Amount(p.gameItemType));
        wheel.SpinStart();
        SpinToStop(wheel);

        var k = Spin.SectorAt(wheel.Angle);
        // The sector's picture stands under the pointer, straight above the wheel's centre.
        var centre = CentreOf(wheel.spinRotation!.GameObject.GetComponent<Engine.UI.Image>()!);
        // Some sectors carry a component of their own and others only a picture in their first
        // child, so the position is taken from whichever exists.
        var sector = CentreOf(wheel.spinRotation.GetChild(k).GameObject.GetComponent<Component>() ?? wheel.spinRotation.GetChild(k).GetChild(0).GameObject.GetComponent<Engine.UI.Image>()!);
        // Gives 0 for a picture straight above the centre and grows clockwise. The limit is 23 and
        // not half of 45, because sector 0 begins at 337, which is 23 degrees before the zero
        // mark.
        var clockwise = MathF.Atan2(sector.X - centre.X, centre.Y - sector.Y) * 180 / MathF.PI;
        Assert.InRange(clockwise, -23f, 23f);

        var (kind, amount) = Spin.Sectors[k];
        Wait(0.5f);
        var changed = GameData.ProductAsset.arrProductDataAssetItem.Where(p => Amount(p.gameItemType) != stock[p.gameItemType]).ToList();
        switch (kind)
        {
            case SpinPrize.Gems:
                Assert.Equal(gems + amount, Amount(GameItemType.Gem));
                Assert.Empty(changed);
                Assert.False(wheel.panelSucess!.ActiveSelf);
                break;
            case SpinPrize.Nothing:
                Assert.Equal(gems, Amount(GameItemType.Gem));
                Assert.Empty(changed);
                Assert.False(wheel.panelSucess!.ActiveSelf);
                break;
            // Fruit and feed end here. Exactly one product may have grown, and it has to agree
            // with the sector's picture, the name list of its kind and the text on the success
            // panel. That panel stays hidden for gems and for nothing.
            default:
                var product = Assert.Single(changed);
                Assert.Equal(stock[product.gameItemType] + amount, Amount(product.gameItemType));
                Assert.Equal(ItemIcons.Get(product.icon), wheel.SectorPicture(k));
                Assert.Contains(product.name, kind == SpinPrize.Fruit ? wheel.stringsFruit : wheel.stringsFeed);
                Assert.True(wheel.panelSucess!.ActiveSelf);
                var text = wheel.panelSucess.GetComponentsInChildren<Label>(true).Last();
                Assert.Equal("+ " + amount + " " + QuillLanguage.Translate(product.name), text.Text);
                Assert.Equal(kind == SpinPrize.Fruit, wheel.imageFruits!.ActiveSelf);
                Assert.Equal(kind == SpinPrize.Feed, wheel.imageFeed!.ActiveSelf);
                break;
        }
    }

    [Fact]
    public void The_angle_goes_on_from_where_the_last_spin_stopped()
    {
        var wheel = Open();
        wheel.SpinStart();
        SpinToStop(wheel);
        var first = wheel.f_spinRotation;
        wheel.mmmDialogHidden(false);
        Wait(0.7f);
        // The earlier reference is used again after reopening, so the test also relies on the
        // screen bringing back the same wheel object.
        Open();
        Assert.Equal(first, wheel.f_spinRotation);
        wheel.SpinStart();
        SpinToStop(wheel);
        // The comparison works because this value keeps growing from spin to spin and does not
        // return to 0 after a full turn.
        Assert.True(wheel.f_spinRotation > first);
    }

    /// <summary>
    /// One picture is open from the start, and each threshold below the level adds another. Level
    /// 10 does not pass the threshold 10 and gives 1, level 11 gives 2, level 16 passes 10, 11 and
    /// 15 and gives 4. From 19 on the result stays at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(16, 4)]
    [InlineData(19, 5)]
    [InlineData(40, 5)]
    public void The_level_opens_more_pictures(int level, int choice)
    {
        Assert.Equal(choice, Spin.ChoiceCount(level, new[] { 10, 11, 15, 18 }, 5));
    }

    [Fact]
    public void At_the_first_level_both_fruit_sectors_show_the_first_fruit()
    {
        // Set before the wheel is opened. With one picture to choose from, the draw cannot change
        // the outcome, so no particular seed is needed.
        Player.mLvExp = 1;
        var wheel = Open();
        wheel.ShowSpin();
        Assert.Equal(wheel.spritesFruit[0], wheel.SectorPicture(0));
        Assert.Equal(wheel.spritesFruit[0], wheel.SectorPicture(4));
        Assert.Equal(wheel.spritesFeed[0], wheel.SectorPicture(3));
    }

    [Fact]
    public void Bad_prize_rows_and_thresholds_are_left_out_and_logged()
    {
        using var log = Log.BeginCapture();
        var apple = ItemIcons.Get("apple");
        // Moon Rock has the same good picture as Apple, so only its name can be at fault; Cherry
        // has no picture, and the fifth picture has no name. Among the levels, 3 falls below 5 and
        // the second 9 does not rise. That makes five log lines, and the lists are changed in
        // place.
        var names = new List<string> { "Apple", "Moon Rock", "Cherry", "Lemon" };
        var pictures = new List<Sprite?> { apple, apple, null, apple, apple };
        var levels = new List<int> { 5, 3, 9, 9, 12 };
        VideoWheelContent.Validate(names, pictures, levels, "fruit");
        Assert.Equal(new[] { "Apple", "Lemon" }, names);
        Assert.Equal(2, pictures.Count);
        Assert.Equal(new[] { 5, 9, 12 }, levels);
        Assert.Equal(5, log.Lines.Count(l => l.Contains("Spin fruit:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Gems_of_a_mini_game_stream_over_its_own_screen()
    {
        var wheel = Open();
        var gems = Amount(GameItemType.Gem);
        CoinManager.AddDiamondMiniGame(5, wheel.posTranform!.Transform, null, "canvas");
        // The gems are in the stock at once, with no frame played; the stream is only the show. It
        // must hang under the root of the wheel's own screen to be drawn over it.
        Assert.Equal(gems + 5, Amount(GameItemType.Gem));
        var stream = CoinManager.instance!.lastStream!;
        Assert.Same(wheel.posTranform.Transform.Root, stream.Transform.Parent);
        Assert.Equal(6, stream.Count);
    }
}
