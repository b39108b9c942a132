using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>A place for floating interface texts; for now it only hides its template text when it starts.</summary>
public class UITextEffectManager : Component
{
    public Label? text;
    public float defaultFontSize = 28f;
    public float moveYOffset = 60f;
    public float timeAnimation = 0.25f;
    public int initialPoolSize = 10;

    protected override void Start()
    {
        text?.GameObject.SetActive(false);
    }

    public void DoAnimation(string value, Vector2 anchoredPosition) { }

    public void DoAnimation(string value, Vector2 anchoredPosition, Color color) { }
}
