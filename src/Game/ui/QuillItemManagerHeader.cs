using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A heads-up counter that flying grants land on: it accepts the listed types (or, with <see cref="isCheck"/>
/// false, every other type), pulses on each landing and counts its number smoothly towards the inventory.
/// </summary>
public class QuillItemManagerHeader : Component
{
    public List<GameItemType> arrGameItemType = new();
    public bool isCheck = true;
    public GameObject? mGO_Scale;
    public Vector3 mScaleNormal = Vector3.One;
    public Vector3 mScaleTo = new(1.2f, 1.2f, 1.2f);
    public float mTimeScale = 0.3f;
    public int mItemAmountDisplay;
    public int mItemAmountAdd = 1;
    public Label? mTextAmount;
    public bool isTextUpdate;
    public bool isInitEnable;

    private float _pulse = -1;

    /// <summary>The number shown has reached the inventory amount (or there is nothing to count).</summary>
    public bool IsSettled => mTextAmount == null || GameData.mPlayer() is not { } player || mItemAmountDisplay == player.mmmItemGetAmount(Shown);

    public bool isCanActive(GameItemType t) => arrGameItemType.Contains(t) == isCheck;

    private GameItemType Shown => arrGameItemType.Count > 0 ? arrGameItemType[0] : GameItemType.Gold;

    protected override void OnEnable()
    {
        // The manager and the record exist before any farm screen is built, so registration needs no retries here.
        isInitEnable = true;
        QuillItemManager.Register(this);
        var player = GameData.mPlayer();
        if (player != null) mItemAmountDisplay = player.mmmItemGetAmount(Shown);
        mmmUpdateTextLoads();
    }

    protected override void OnDisable()
    {
        if (isInitEnable) QuillItemManager.Unregister(this);
        isInitEnable = false;
    }

    /// <summary>Starts counting towards the inventory amount: a twentieth of the gap per frame, at least one.</summary>
    public void mmmUpdateTextLoads()
    {
        if (mTextAmount == null) return;
        Show();
        isTextUpdate = true;
        var player = GameData.mPlayer();
        if (player == null) return;
        var gap = player.mmmItemGetAmount(Shown) - mItemAmountDisplay;
        mItemAmountAdd = gap / 20;
        if (gap > 0 && gap < 20) mItemAmountAdd = 1;
        if (gap < 0 && gap > -20) mItemAmountAdd = -1;
    }

    protected override void Update()
    {
        if (_pulse >= 0 && mGO_Scale != null)
        {
            _pulse += Time.UnscaledDeltaTime;
            var k = _pulse < mTimeScale ? _pulse / mTimeScale : Math.Max(0, 2 - _pulse / mTimeScale);
            mGO_Scale.Transform.LocalScale = Vector3.Lerp(mScaleNormal, mScaleTo, k);
            if (_pulse >= mTimeScale * 2)
            {
                mGO_Scale.Transform.LocalScale = mScaleNormal;
                _pulse = -1;
            }
        }
        var player = GameData.mPlayer();
        if (player == null || !isTextUpdate) return;
        var target = player.mmmItemGetAmount(Shown);
        var rest = target - mItemAmountDisplay;
        if (Math.Abs(rest) <= Math.Abs(mItemAmountAdd) || mItemAmountAdd == 0) mItemAmountDisplay = target;
        else mItemAmountDisplay += mItemAmountAdd;
        Show();
        if (mItemAmountDisplay == target) isTextUpdate = false;
    }

    /// <summary>A landing: the icon pulses and the number starts counting.</summary>
    public void mmmCallEffect()
    {
        if (mGO_Scale != null && _pulse < 0) _pulse = 0;
        mmmUpdateTextLoads();
    }

    private void Show()
    {
        if (mTextAmount != null) mTextAmount.Text = mItemAmountDisplay.ToString("N0", CultureInfo.InvariantCulture);
    }
}
