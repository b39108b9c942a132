namespace Farmstead.Game.World;

/// <summary>Floats an object gently up and down around where it was placed, so a marker catches the eye.</summary>
public class Bob : Component
{
    public float height = 0.08f;
    public float speed = 2.4f;

    private Vector3 _rest;
    private float _phase;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _phase = _rest.X;
    }

    protected override void Update()
    {
        _phase += Time.DeltaTime * speed;
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(_phase) * height, 0);
    }
}
