using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One flying icon of a grant: it pops out of the source, hangs for a moment and shoots to its counter, carrying
/// its chunk until the manager credits it on landing. Destroyed before it lands, it hands its chunk back so the
/// grant is never lost.
/// </summary>
public class QuillItemManagerFly : Component
{
    public PlayerItem playerItem = new();
    public Image? mImg;
    public bool isLife;
    public Vector3 mPosBegin;
    public Vector3 mPosJumpTO;
    public Vector3 mPosEnd;
    public Vector3 mScaleBegin = new(0.01f, 0.01f, 0.01f);
    public Vector3 mScaleMid = new(1.2f, 1.2f, 1.2f);
    public Vector3 mScaleJumpEnd = Vector3.One;
    public Vector3 mScaleEnd = new(0.3f, 0.3f, 0.3f);
    public float mTimeJump = 0.7f;
    public int mNumJumps = 1;
    public float mNumHeight = 1f;
    public float mTimeDelayJumpAfter = 0.5f;
    public float mTimeMove = 0.5f;

    /// <summary>Pixels of canvas per unit of jump height.</summary>
    public const float JumpPixels = 80f;

    private float _age;

    /// <summary>Total seconds from launch to landing.</summary>
    public float FlightSeconds => mTimeJump + mTimeDelayJumpAfter + mTimeMove;

    /// <summary>Starts the flight of the chunk from <paramref name="begin"/> to <paramref name="end"/>.</summary>
    public void mmmInitStart(PlayerItem item, Vector3 begin, Vector3 end)
    {
        playerItem = item;
        isLife = true;
        _age = 0;
        mPosBegin = begin with { Z = 0 };
        mPosEnd = end with { Z = 0 };
        mPosJumpTO = mPosBegin + new Vector3(Random.Shared.NextSingle() * 4 - 2, Random.Shared.NextSingle() * 4 - 2, 0) * 20f;
        Transform.Position = mPosBegin;
        Transform.LocalScale = mScaleBegin;
        if (mImg != null)
        {
            var sprite = ItemIcons.Get(item.mType);
            mImg.Sprite = sprite;
            if (sprite == null) mImg.Color = UiStyle.Gold;
        }
    }

    protected override void Update()
    {
        if (!isLife) return;
        _age += Time.UnscaledDeltaTime;
        Place(_age);
        if (_age >= FlightSeconds) isLife = false;
    }

    private void Place(float t)
    {
        if (t < mTimeJump)
        {
            var k = t / mTimeJump;
            var hop = MathF.Sin(MathF.PI * (k * mNumJumps % 1f)) * mNumHeight * JumpPixels;
            Transform.Position = Vector3.Lerp(mPosBegin, mPosJumpTO, k) + new Vector3(0, hop, 0);
            Transform.LocalScale = k < 0.5f ? Vector3.Lerp(mScaleBegin, mScaleMid, k * 2) : Vector3.Lerp(mScaleMid, mScaleJumpEnd, k * 2 - 1);
            return;
        }
        t -= mTimeJump;
        if (t < mTimeDelayJumpAfter)
        {
            Transform.Position = mPosJumpTO;
            Transform.LocalScale = mScaleJumpEnd;
            return;
        }
        t -= mTimeDelayJumpAfter;
        var m = Math.Clamp(t / mTimeMove, 0f, 1f);
        var eased = 1 - (1 - m) * (1 - m);
        Transform.Position = Vector3.Lerp(mPosJumpTO, mPosEnd, eased);
        Transform.LocalScale = Vector3.Lerp(mScaleJumpEnd, mScaleEnd, eased);
    }

    protected override void OnDestroy()
    {
        // Torn down with its scene before it landed: the chunk it carries still belongs to the player.
        if (playerItem.mAmount > 0) QuillItemManager.CreditChunk(playerItem.mType, playerItem.mAmount);
        playerItem.mAmount = 0;
    }

    /// <summary>The flying icon as the manager makes it.</summary>
    public static GameObject Make(Transform parent)
    {
        var go = UIObject.Create("ItemFly", parent);
        UIObject.Rect(go).SizeDelta = new Vector2(90, 90);
        var fly = go.AddComponent<QuillItemManagerFly>();
        var img = go.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        fly.mImg = img;
        return go;
    }
}
