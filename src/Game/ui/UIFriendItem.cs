using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A friend: the gifts received so far, the gift waiting to be collected, the gift that may be sent today, the
/// visit and the unfriending. A gift sent is marked at once; a send refused or failed gives the button back.
/// </summary>
public class UIFriendItem : FriendRow
{
    public GameObject? mGo_ButtonGift, mGo_ButtonSendGift;
    public Label? mTextGiftAmount;

    public void mmmInit(HVFriendDataUser user)
    {
        DrawPlayer(user);
        mmmUIReload();
    }

    public void mmmUIReload()
    {
        var user = mHVFriendDataUser;
        if (user == null) return;
        mGo_ButtonGift?.SetActive(user.have_gift > 0);
        var gifts = GameData.mPlayer()?.mmmItemGetAmount(GameItemType.TimeGift) ?? 0;
        mGo_ButtonSendGift?.SetActive(user.is_send_gift > 0 && gifts >= 1);
        if (mTextGiftAmount != null)
            mTextGiftAmount.Text = QuillLanguage.Translate("regi") + " " + user.times_receive_gift.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mTextTime != null) mTextTime.Text = LastSeen(user.time_from_sync_data);
    }

    private static List<PlayerItem> OneTimeSkip() => new() { new PlayerItem(GameItemType.TimeFast, 1) };

    /// <summary>Collects the friend's gift: cleared only once the backend took it, then a time skip.</summary>
    public void mmmReviceGift()
    {
        var user = mHVFriendDataUser;
        var id = OtherId();
        if (user == null || user.have_gift <= 0 || id == null) return;
        HalvekServerBase.mIns?.mmmFriendAction(HalvekServerBase.ActionReceiveGift, OwnId(), id, () =>
        {
            user.have_gift = 0;
            if (this) mmmUIReload();
            UIReward.mmmUIRewardShow(DialogType._Reward, OneTimeSkip());
        }, null);
    }

    /// <summary>Sends the friend a gift for one gift-time item; the sender gets a time skip too.</summary>
    public void mmmSendGift()
    {
        var user = mHVFriendDataUser;
        var id = OtherId();
        if (user == null || user.is_send_gift == 0 || id == null) return;
        var before = user.is_send_gift;
        user.is_send_gift = 0;
        mmmUIReload();
        HalvekServerBase.mIns?.mmmFriendAction(HalvekServerBase.ActionSendGift, OwnId(), id, () =>
        {
            GameData.mPlayer()?.mmmItemAdd(GameItemType.TimeGift, -1);
            QuillSystem.mIns?.mmmSaveSendDataServer();
            UIReward.mmmUIRewardShow(DialogType._Reward, OneTimeSkip());
        }, () =>
        {
            user.is_send_gift = before;
            if (this) mmmUIReload();
        });
    }

    /// <summary>Asks before unfriending; yes removes the friend and reloads the list.</summary>
    public void mmmDeleteFriend()
    {
        var user = mHVFriendDataUser;
        var id = OtherId();
        if (user == null || id == null) return;
        var text = QuillLanguage.Translate("aysywtu") + " " + ShownName.Clean(user.mQuillUserInfo.mName) + "?";
        UINotice.mmmShow("Unfriend", text, "textYes", () =>
            HalvekServerBase.mIns?.mmmFriendAction(HalvekServerBase.ActionDelete, OwnId(), id,
                () => UIFriend.mIns?.mmmUIFriendLoad(true),
                () => QuillToast.mIns?.mmmToastShow("ufpta")), "textNo", null);
    }

    public static UIFriendItem Build(Transform parent)
    {
        var row = FriendRowLook.Card<UIFriendItem>(parent, "UIFriendItem");
        var t = row.Transform;
        row.mTextGiftAmount = UiKit.Text(t, "", UiStyle.CaptionSize, UiStyle.InkSoft, alignment: TextAnchor.MiddleLeft, name: "GiftAmount");
        row.mTextGiftAmount.GameObject.Place(new Vector2(0, 0.5f), new Vector2(140 + FriendRowLook.TimeWidth, -28), new Vector2(340, 40), new Vector2(0, 0.5f));
        row.mTextGiftAmount.BestFit = true;
        row.mTextGiftAmount.MinFontSize = 18;
        row.mTextGiftAmount.MaxFontSize = UiStyle.CaptionSize;
        FriendRowLook.Visit(row);
        FriendRowLook.Button(t, 1, "Unfriend", UiStyle.Red, UiStyle.RedDark, "BtnUnfriend", row.mmmDeleteFriend);
        row.mGo_ButtonSendGift = FriendRowLook.Button(t, 2, "textSendGift", UiStyle.Blue, UiStyle.BlueDark, "BtnSendGift", row.mmmSendGift).GameObject;
        row.mGo_ButtonGift = FriendRowLook.Button(t, 3, "textCollect", UiStyle.Orange, UiStyle.OrangeDark, "BtnGift", row.mmmReviceGift).GameObject;
        var gift = UiKit.Icon(row.mGo_ButtonGift.Transform, ItemIcons.Get(GameItemType.TimeGift), new Vector2(70, 70), "GiftIcon");
        gift.GameObject.Place(new Vector2(0, 1), new Vector2(-16, 20), new Vector2(62, 62), new Vector2(0, 1));
        return row;
    }
}
