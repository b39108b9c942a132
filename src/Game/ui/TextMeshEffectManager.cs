using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>A place for floating world texts; for now it only hides its template text when it starts.</summary>
public class TextMeshEffectManager : Component
{
    public WorldText? textMesh;
    public float moveYOffset = 1f;
    public float timeAnimation = 0.25f;
    public int initialPoolSize = 10;

    protected override void Start()
    {
        textMesh?.GameObject.SetActive(false);
    }

    public void DoAnimation(string text, Vector3 position) { }

    public void DoAnimation(string text, Vector3 position, Color color) { }
}
