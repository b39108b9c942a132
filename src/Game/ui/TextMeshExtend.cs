using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.UI;

/// <summary>Floating texts in the world.</summary>
public static class TextMeshExtend
{
    /// <summary>Shows <paramref name="text"/> and lifts the object to the world height <paramref name="yOffset"/> in the time, then calls <paramref name="actionOnDone"/>.</summary>
    public static Tween DoMoveY(WorldText textMesh, string text, float yOffset, float timeAnimation, Action? actionOnDone = null)
    {
        textMesh.Text = text;
        return textMesh.Transform.TweenMoveY(yOffset, timeAnimation).OnComplete(actionOnDone);
    }
}
