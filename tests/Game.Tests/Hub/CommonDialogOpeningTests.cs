/*
 * Opens each of four common dialogs the way its type requires, then presses Escape through the
 * scripted input. The dialog must be up and not busy after a single frame, begin closing on the
 * key, and be gone from the manager once the closing time has passed.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The common dialogs open without the busy window: the back key closes them the moment they are up.</summary>
public sealed class CommonDialogOpeningTests : HubHostTest
{
    [Theory]
    [InlineData(DialogType.UINotice)]
    [InlineData(DialogType.UIReward)]
    [InlineData(DialogType.UiNotEnough)]
    [InlineData(DialogType.UiExit)]
    public void The_back_key_closes_a_common_dialog_at_once(DialogType type)
    {
        switch (type)
        {
            case DialogType.UINotice: UINotice.mmmShow("Question", "", "textYes", null, "textNo", null); break;
            case DialogType.UIReward: UIReward.mmmUIRewardShow(DialogType.UIAchievement, new List<PlayerItem>()); break;
            case DialogType.UiNotEnough:
                Manager.mmmShow(type, new MessagerUiNotEnought { productData = GameData.ProductAsset!.mmmProductDataAssetItemGet(GameItemType.Wheat), need = 2 }, true);
                break;
            default: Manager.mmmShow(type, true); break;
        }
        Wait(Frame);
        var dialog = Manager.mDialogShowing!;
        Assert.Equal(type, dialog.mType);
        Assert.False(dialog.isBusy);

        BackKey();

        // BackKey steps only two frames, so the dialog is still closing here; the manager lets go
        // of it during the wait that follows.
        Assert.True(dialog.IsClosing);
        Wait(0.6f);
        Assert.Null(Manager.mDialogShowing);
    }
}
