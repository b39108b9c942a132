using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Framework;

/// <summary>One segment of a toast's fade: the colour at its start and how long it lasts.</summary>
[Serializable]
public class TextColorPath
{
    public float mTimeAni;
    public Color mColor = Color.White;

    public TextColorPath()
    {
    }

    public TextColorPath(float mTimeAni_, Color mColor_)
    {
        mTimeAni = mTimeAni_;
        mColor = mColor_;
    }
}
