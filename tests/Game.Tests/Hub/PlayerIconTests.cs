/*
 * Checks what a player icon draws for a given profile: avatar, flag, frame and shortened name.
 * Icon builds a separate icon on its own canvas, and mmmInit fills it from a profile and may
 * correct that profile on the way. Expected pictures are looked up by position in the AssetData
 * tables, so the tests hold whatever pictures the tables name. The last test uses the hub's own
 * icon, which follows the player.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The player icon: picture positions kept in the tables' range, the shortened name, remote pictures for linked accounts, and the heads-up icon's redraw.</summary>
public sealed class PlayerIconTests : HubHostTest
{
    private UIPlayerIcon Icon()
    {
        var canvas = UIObject.CreateCanvas("Icons", CanvasOrder.Hud);
        var icon = UIPlayerIcon.Build(canvas.Transform, 120, withName: true);
        // One frame passes before use so that the new canvas and icon are set up when mmmInit is
        // called.
        Wait(Frame);
        return icon;
    }

    private static ItemAssets Assets => GameData.AssetData!;

    /// <summary>
    /// A position below 0 or past the end of its table falls back to 0, while 4, 2 and 1 are in
    /// range and stay.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 99, 0, 0, 0)]
    [InlineData(-1, -5, -1, 0, 0, 0)]
    [InlineData(4, 2, 1, 4, 2, 1)]
    public void Positions_outside_the_tables_are_drawn_and_kept_as_the_first(int avatar, int flag, int frame, int keptAvatar, int keptFlag, int keptFrame)
    {
        var profile = new QuillUserInfo { mDeviceID = "someone", mName = "Some One", mIDIcon = avatar, mIDFlag = flag, mIDBorderIcon = frame };
        var icon = Icon();

        icon.mmmInit(profile);

        // The correction is written into the profile itself, so later readers of it also get
        // positions that exist.
        Assert.Equal((keptAvatar, keptFlag, keptFrame), (profile.mIDIcon, profile.mIDFlag, profile.mIDBorderIcon));
        Assert.Same(ItemIcons.Get(Assets.arrIcon[keptAvatar]), icon.mIconAvatar!.Sprite);
        Assert.Same(ItemIcons.Get(Assets.arrFlag[keptFlag]), icon.mImgFlag!.Sprite);
        Assert.Same(ItemIcons.Get(Assets.arrIconFrame[keptFrame]), icon.mImgFrame!.Sprite);
    }

    /// <summary>
    /// Control characters go first and the length is measured afterwards. Nine characters fit
    /// whole, while ten or more keep the first seven and gain three dots: the cleaned BellRinger
    /// has ten and becomes BellRin...
    /// </summary>
    [Theory]
    [InlineData("Sunflowerfield", "Sunflow...")]
    [InlineData("Tenletters", "Tenlett...")]
    [InlineData("Ninechars", "Ninechars")]
    [InlineData("Bell\u0007\nRinger", "BellRin...")]
    public void Names_are_cleaned_and_shortened_to_the_icons_length(string name, string shown)
    {
        var icon = Icon();

        icon.mmmInit(new QuillUserInfo { mDeviceID = "someone", mName = name });

        Assert.Equal(shown, icon.mTextName!.Text);
    }

    [Fact]
    public void A_linked_account_asks_for_its_remote_picture_and_a_guest_shows_the_chosen_avatar()
    {
        var pictures = new GameObject("QuillIconManager").AddComponent<QuillIconManager>();
        var linked = Icon();
        var guest = Icon();

        linked.mmmInit(new QuillUserInfo { mID_Google = "google-7", mIDIcon = 3, urlIcGoogle = "http://127.0.0.1:1/p.png" });
        guest.mmmInit(new QuillUserInfo { mDeviceID = "device-7", mIDIcon = 3 });

        // Exactly one request proves that the guest made none. It is checked as queued and tied to
        // the linked icon's image, so no download has to succeed.
        var asked = Assert.Single(pictures.arrQuillImageIconData);
        Assert.Equal("google-7", asked.mUserGoogleID);
        Assert.Same(linked.mIconAvatar, asked.mImgAvatar);
        Assert.Same(ItemIcons.Get(Assets.arrIcon[3]), guest.mIconAvatar!.Sprite);
    }

    [Fact]
    public void The_heads_up_icon_shows_the_player_and_is_redrawn_with_the_counters()
    {
        Assert.NotNull(Hub.mUIPlayerIcon);
        // Changing the player does not redraw anything by itself; the reload below is what carries
        // the new avatar to the icon.
        Player.mIDIcon = 5;

        Hub.mmmUIReload();

        Assert.Same(ItemIcons.Get(Assets.arrIcon[5]), Hub.mUIPlayerIcon!.mIconAvatar!.Sprite);
    }
}
