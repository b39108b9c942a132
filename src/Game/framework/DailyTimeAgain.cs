/*
 * Looks up the sale and its current offer on enabling, then refreshes the text from the one-second
 * tick until disabling removes the callback. The sale is looked up only on enabling, so without
 * one the ticks do nothing until the component is enabled again.
 */
namespace Farmstead.Game.Framework;

/// <summary>The countdown of a timed pack offer on a button; when the offer runs out it moves to the next pack.</summary>
public class DailyTimeAgain : Component
{
    public ITextView? mTextTimes;
    public EmPurPack mEmPurPack;
    public IPackOffer? mQuillPackageInfoItem;
    public PurchaseSale? mPurchaseSale;

    protected override void OnEnable()
    {
        mTextTimes ??= GetComponent<ITextView>();
        var player = GameData.mPlayer();
        mPurchaseSale = player?.mmmPurchaseSaleGet(mEmPurPack);
        if (player != null && mPurchaseSale != null)
        {
            mPurchaseSale.mmmLoads();
            mQuillPackageInfoItem = player.mmmPurchaseSaleRefenrence(mEmPurPack);
        }
        QuillSystem.mmmUpdate1SAdd(Update1S);
    }

    protected override void OnDisable() => QuillSystem.mmmUpdate1Remove(Update1S);

    private void Update1S()
    {
        if (mPurchaseSale == null || mQuillPackageInfoItem == null) return;
        if (mPurchaseSale.mTimeEnd > QuillSystem.mTimeSystem)
        {
            // With the end at 190 and the clock at 100, this shows 90 seconds.
            if (mTextTimes != null) mTextTimes.text = QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(mPurchaseSale.mTimeEnd - QuillSystem.mTimeSystem));
            return;
        }
        // Reached once the end equals the clock; the sale reloads before its offer is read again.
        mPurchaseSale.mmmLoads();
        mQuillPackageInfoItem = GameData.mPlayer()?.mmmPurchaseSaleRefenrence(mEmPurPack);
    }
}
