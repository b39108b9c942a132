/*
 * Works the profile dialog as a player would, from the avatar ring on the farm screen through the
 * avatar, flag and frame pickers to the name field. Open and Tap press real screen positions after
 * forcing a layout. Picks and names go straight into Player, and System.isSendDataServer is raised
 * when the record has changed. Tests therefore clear that flag after opening the dialog, so that a
 * later true can come only from the action being checked.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The profile dialog on the farm screen: its opening from the avatar, the pickers, the name's rule, and the account buttons without an account.</summary>
public sealed class PlayerInfoDialogTests : HubHostTest
{
    /// <summary>
    /// The layout is forced before the ring's centre is read, as a stale position would send the
    /// click elsewhere. The long wait covers the opening and the filling of the avatar list, which
    /// tests count or tap right away.
    /// </summary>
    private UIPlayerInfo Open()
    {
        var ring = Host.FindObjectsOfType<Button>().First(b => b.Name == "Avatar Ring");
        UISystem.For(Host).ForceLayout();
        Click(CentreOf(ring));
        Wait(3f);
        var dialog = Host.FindObjectsOfType<UIPlayerInfo>().FirstOrDefault(d => d.IsActiveAndEnabled);
        Assert.NotNull(dialog);
        return dialog!;
    }

    /// <summary>
    /// Lists may have just been filled or switched, so positions are computed again before each
    /// press.
    /// </summary>
    private void Tap(Component c)
    {
        UISystem.For(Host).ForceLayout();
        Click(CentreOf(c));
        Wait(0.6f);
    }

    private static ItemAssets Assets => GameData.AssetData!;

    [Fact]
    public void The_avatar_opens_the_profile_with_every_avatar_and_the_players_marked()
    {
        Player.mIDIcon = 4;

        var dialog = Open();

        Assert.Equal(Assets.arrIcon.Count, dialog.arrUIItemAvatar.Count);
        // Comparing the whole list of marked ids also proves that no second avatar carries the
        // mark.
        Assert.Equal([4], dialog.arrUIItemAvatar.Where(i => i.mGO_Choose!.ActiveSelf).Select(i => i.mID));
        Assert.Equal(Player.mName, dialog.mUserNameDisplay!.Text);
        Assert.True(dialog.mRT_Avatar!.GameObject.ActiveSelf);
        Assert.False(dialog.mRT_Flag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Not_during_the_tutorial_and_not_on_a_friends_farm()
    {
        // Each refusal is tried alone: first the tutorial on the player's own farm, then a
        // friend's farm with the tutorial already over.
        Player.mDataTutorials.IsTutorial = true;
        Hub.mmmUIPlayerInfo();
        GameData.isPlayerShow = false;
        Player.mDataTutorials.IsTutorial = false;
        Hub.mmmUIPlayerInfo();
        Wait(1f);

        Assert.DoesNotContain(DialogType.UIPlayerInfo, Asked);
    }

    [Fact]
    public void Each_picker_stores_its_pick_marks_the_record_changed_and_redraws_the_marks_and_the_big_icon()
    {
        var dialog = Open();
        System.isSendDataServer = false;

        Tap(dialog.arrUIItemAvatar[3]);
        Assert.Equal(3, Player.mIDIcon);
        Assert.True(System.isSendDataServer);
        Assert.Equal([3], dialog.arrUIItemAvatar.Where(i => i.mGO_Choose!.ActiveSelf).Select(i => i.mID));
        Assert.Same(ItemIcons.Get(Assets.arrIcon[3]), dialog.mUIPlayerIcon!.mIconAvatar!.Sprite);

        dialog.mmmTabBtn(1);
        // The flag list gets time to fill before it is counted and before its eighth entry is
        // tapped.
        Wait(4f);
        Assert.Equal(Assets.arrFlag.Count, dialog.arrUIItemFlag.Count);
        Tap(dialog.arrUIItemFlag[7]);
        Assert.Equal(7, Player.mIDFlag);
        Assert.Same(ItemIcons.Get(Assets.arrFlag[7]), dialog.mUIPlayerIcon.mImgFlag!.Sprite);

        dialog.mmmTabBtn(2);
        Wait(2f);
        Assert.False(dialog.mRT_Flag!.GameObject.ActiveSelf);
        // The frames are shown round the avatar just picked.
        Assert.All(dialog.arrUIItemFrame, f => Assert.Same(ItemIcons.Get(Assets.arrIcon[3]), f.mImgAvatar!.Sprite));
        Tap(dialog.arrUIItemFrame[2]);
        Assert.Equal(2, Player.mIDBorderIcon);
        Assert.Equal([2], dialog.arrUIItemFrame.Where(i => i.mGO_Choose!.ActiveSelf).Select(i => i.mID));

        dialog.mmmDialogHidden(false);
        Wait(1f);
        // The hub's icon is a separate one from the dialog's big icon, so it is checked once the
        // dialog has closed.
        Assert.Same(ItemIcons.Get(Assets.arrIcon[3]), Hub.mUIPlayerIcon!.mIconAvatar!.Sprite);
    }

    [Fact]
    public void Picking_the_one_already_chosen_changes_nothing()
    {
        Player.mIDIcon = 2;
        var dialog = Open();
        System.isSendDataServer = false;

        Tap(dialog.arrUIItemAvatar[2]);

        Assert.Equal(2, Player.mIDIcon);
        // Tapping the marked avatar must not raise the flag, since nothing in the record differs.
        Assert.False(System.isSendDataServer);
    }

    /// <summary>
    /// The limits are tried on both sides: 5 characters fail and 6 pass, 30 pass and 31 fail. The
    /// last name has eight characters as typed but three once cleaned, so it is refused.
    /// </summary>
    [Theory]
    [InlineData("Abcde", "Old Name")]
    [InlineData("Abcdef", "Abcdef")]
    [InlineData("Thirty characters in this one!", "Thirty characters in this one!")]
    [InlineData("Thirty-one characters in this!!", "Old Name")]
    [InlineData("  Bell\u0007\u0007Ringer\n ", "BellRinger")]
    [InlineData("\u0007\u0007\u0007\u0007Abc\u0007", "Old Name")]
    public void A_name_is_kept_only_with_six_to_thirty_characters_once_cleaned(string typed, string kept)
    {
        Player.mName = "Old Name";
        var dialog = Open();
        System.isSendDataServer = false;
        var field = dialog.mUserNameDisplay!;

        // The name is judged when editing ends, so the field is activated, filled and deactivated
        // as it would be by hand.
        field.ActivateInputField();
        field.Text = typed;
        field.DeactivateInputField();

        Assert.Equal(kept, Player.mName);
        // A refused name must also leave the field, which goes back to showing the stored one.
        Assert.Equal(kept, field.Text);
        Assert.Equal(kept != "Old Name", System.isSendDataServer);
    }

    [Fact]
    public void Without_an_account_the_account_buttons_do_nothing()
    {
        var dialog = Open();
        // The account id is emptied after the dialog opens, so the three buttons are pressed on a
        // dialog that is otherwise working normally.
        GameData.USER_ID = "";

        dialog.mmmBtnSignIn();
        dialog.mmmBtnSignOut();
        dialog.mmmBtnDelete();
        Wait(1f);

        // Staying in the same scene rules out a sign-out that restarts the game, and the missing
        // notice rules out a question about deletion.
        Assert.Equal(SceneName, Host.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(DialogType.UINotice, Asked);
    }
}
