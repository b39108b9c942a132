using Farmstead.Engine.Core;
using Farmstead.Engine.Timing;

namespace Farmstead.Desktop.Bench;

/// <summary>A component with a little arithmetic in its update, standing in for a typical game behaviour.</summary>
public sealed class BusyWork : Component
{
    private float _phase;

    public float Value { get; private set; }

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        Value = MathF.Sin(_phase) * 0.5f + Value * 0.5f;
    }
}
