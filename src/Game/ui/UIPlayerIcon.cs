using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A player shown by avatar, frame, flag and shortened name, drawn from a public profile. Picture positions out of
/// the tables' range are put back to 0 in the profile drawn, so the fetched copy (or the own record) stays usable.
/// </summary>
public class UIPlayerIcon : Component
{
    public QuillUserInfo? mQuillUserInfo;

    /// <summary>Draws the loaded player when the widget starts.</summary>
    public bool mIsPlayer;

    public Image? mIconAvatar, mImgFrame, mImgVip, mImgFlag;
    public Label? mTextName;
    public int mLenghtNameShow = 10;

    protected override void Start()
    {
        if (mIsPlayer && GameData.mPlayer() is { } player) mmmInit(player);
    }

    public void mmmInit(QuillUserInfo info)
    {
        mQuillUserInfo = info;
        mmmImageLoads();
    }

    public void mmmImageLoads()
    {
        var info = mQuillUserInfo;
        if (info == null) return;
        var assets = GameData.AssetData;
        var avatars = assets?.arrIcon ?? new List<string>();
        var frames = assets?.arrIconFrame ?? new List<string>();
        var flags = assets?.arrFlag ?? new List<string>();
        if (mIconAvatar != null)
        {
            info.mIDIcon = InRange(info.mIDIcon, avatars.Count);
            if (info.mID_FB.Length > 0 || info.mID_Google.Length > 0)
                QuillIconManager.mIns?.mmmImageLoads(mIconAvatar, true, info.mID_FB, info.mID_Google, info.urlIcGoogle, info.urlIcFacebook);
            else Draw(mIconAvatar, avatars, info.mIDIcon);
        }
        if (mImgFrame != null)
        {
            info.mIDBorderIcon = InRange(info.mIDBorderIcon, frames.Count);
            Draw(mImgFrame, frames, info.mIDBorderIcon);
        }
        if (mImgFlag != null)
        {
            info.mIDFlag = InRange(info.mIDFlag, flags.Count);
            Draw(mImgFlag, flags, info.mIDFlag);
        }
        if (mTextName != null) mTextName.Text = QuillSystem.mmmStringCompact(ShownName.Clean(info.mName), mLenghtNameShow);
    }

    private static int InRange(int position, int count) => position < 0 || position >= count ? 0 : position;

    private static void Draw(Image image, List<string> table, int position)
    {
        var sprite = position < table.Count ? ItemIcons.Get(table[position]) : null;
        image.Sprite = sprite;
        image.Color = sprite != null ? UiStyle.White : Color.Clear;
    }

    /// <summary>An icon of <paramref name="size"/>: the avatar in its frame, the flag at the lower right and, when asked, the name below.</summary>
    public static UIPlayerIcon Build(Transform parent, float size, bool withName, string name = "UIPlayerIcon")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(size, size);
        var icon = go.AddComponent<UIPlayerIcon>();
        var plate = UiKit.Card(go.Transform, new Vector2(size, size), "Plate");
        plate.Rect().Stretch();
        plate.RaycastTarget = false;
        icon.mIconAvatar = UiKit.Icon(go.Transform, null, new Vector2(size * 0.8f, size * 0.8f), "Avatar");
        icon.mImgFrame = UiKit.Icon(go.Transform, null, new Vector2(size, size), "Frame");
        icon.mImgFlag = UiKit.Icon(go.Transform, null, new Vector2(size * 0.36f, size * 0.36f), "Flag");
        icon.mImgFlag.GameObject.Place(new Vector2(1, 0), new Vector2(-size * 0.02f, size * 0.02f), new Vector2(size * 0.36f, size * 0.36f), new Vector2(1, 0));
        if (withName)
        {
            icon.mTextName = UiKit.Text(go.Transform, "", UiStyle.SmallSize, UiStyle.Ink, bold: true, name: "Name");
            icon.mTextName.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(size * 1.8f, 34), new Vector2(0.5f, 1));
            icon.mTextName.Wrap = false;
        }
        return icon;
    }
}
