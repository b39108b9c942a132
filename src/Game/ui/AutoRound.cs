namespace Farmstead.Game.UI;

/// <summary>Keeps its object turning while <see cref="isRound"/> is set.</summary>
public class AutoRound : Component
{
    public bool isRound;
    public float speed;
    public Vector3 velocity = new(0, 0, -1);

    protected override void Update()
    {
        if (!isRound) return;
        Transform.LocalRotation += velocity.Z * speed * Time.DeltaTime;
    }
}
