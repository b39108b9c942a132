using System.Numerics;
using Farmstead.Engine.Input;

namespace Farmstead.Game.Tests.World;

/// <summary>The developer's hold-H look at the harbor is there in debug builds and gone from release builds.</summary>
public sealed class HarborShortcutTests : FarmHostTest
{
    [Fact]
    public void Holding_h_looks_at_the_harbor_only_in_a_debug_build()
    {
        StartFarm();
        var start = Farm.Camera.Transform.Position;
        var harbor = Farm.Core.posHarbor!.Position;

        Backend.ScriptedInput.KeyDown(KeyCode.H);
        Host.Step(1.5f);
        Backend.ScriptedInput.KeyUp(KeyCode.H);
        Host.Step(0.6f);

        var at = Farm.Camera.Transform.Position;
        var clamped = Farm.TouchCamera.ClampCentre(new Vector2(harbor.X, harbor.Y));
#if DEBUG
        Assert.Equal(clamped.X, at.X, 2);
        Assert.Equal(clamped.Y, at.Y, 2);
#else
        Assert.Equal(start, at);
#endif
        _ = start;
    }
}
