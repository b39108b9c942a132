using Farmstead.Engine.UI;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The online gift on the heads-up display: the countdown to the next gift, and the gift itself, which grows the
/// longer it waits once ready, up to its caps. A day change starts a fresh countdown and drops the growth.
/// </summary>
public class UIOnlineGift : Component
{
    public static UIOnlineGift? instance => GameServices.Instance<UIOnlineGift>();

    /// <summary>Seconds of waiting per extra coin.</summary>
    public float mTimeGold = 180;

    /// <summary>Seconds of waiting per extra gift-time and time-skip item.</summary>
    public float mTime_GiftTime = 1200;

    public int mGoldMax = 100;
    public int mTimeGiftMax = 10;
    public int mTimeSendMax = 5;

    /// <summary>-1 not drawn yet, 1 counting down, 2 ready.</summary>
    public int mStatus = -1;
    public GameObject? mTimeRegion;
    public Label? mTextTime;
    public int mID;

    private readonly Action _update1S;

    public UIOnlineGift() => _update1S = Update1S;

    private static OnlineGift? Gift => GameData.mPlayer()?.mOnlineGift;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void OnEnable()
    {
        Gift?.mmmReset();
        mStatus = -1;
        QuillSystem.mmmUpdate1SAdd(_update1S);
        Update1S();
    }

    protected override void OnDisable() => QuillSystem.mmmUpdate1Remove(_update1S);

    /// <summary>The gift as it stands now: one of each while the countdown runs, more the longer it has waited since.</summary>
    public List<PlayerItem> mmmGetListGift()
    {
        var gift = Gift;
        gift?.mmmReset();
        var list = new List<PlayerItem> { new(GameItemType.TimeGift, 1), new(GameItemType.TimeFast, 1), new(GameItemType.Gold, 1) };
        if (gift == null || !(gift.mTimeEnd < QuillSystem.mTimeSystem)) return list;
        var waited = QuillSystem.mTimeSystem - gift.mTimeEnd;
        list[2].mAmount = Math.Min((int)(waited / mTimeGold) + 1, mGoldMax);
        var n = (int)(waited / mTime_GiftTime) + 1;
        list[1].mAmount = Math.Min(n, mTimeGiftMax);
        list[0].mAmount = Math.Min(n, mTimeSendMax);
        return list;
    }

    /// <summary>The heads-up button and the gift on the farm: opens the gift, outside the tutorial.</summary>
    public void BtnOnlineGift()
    {
        if (GameData.Tutorial?.IsTutorial ?? false) return;
        UIOnlineGiftDialog.mmmShow(mmmGetListGift());
    }

    public void Update1S()
    {
        var gift = Gift;
        if (gift == null) return;
        var marker = UIGiftGold.mIns;
        if (gift.mTimeEnd > QuillSystem.mTimeSystem)
        {
            if (mStatus != 1)
            {
                mStatus = 1;
                mTimeRegion?.SetActive(true);
            }
            // Kept in step every tick: the marker hides itself when it starts, which may come after this widget's first tick.
            if (marker != null && !marker.GameObject.ActiveSelf) marker.GameObject.SetActive(true);
            if (mTextTime != null) mTextTime.Text = QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(gift.mTimeEnd - QuillSystem.mTimeSystem));
        }
        else if (mStatus != 2)
        {
            mStatus = 2;
            mTimeRegion?.SetActive(false);
            marker?.GameObject.SetActive(false);
        }
    }
}
