using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class TweenAllocationTests : HostTest
{
    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        var box = new GameObject("box").Transform;
        var x = 0f;
        for (var i = 0; i < 100; i++)
        {
            Tweens.To(() => x, v => x = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
            box.TweenMove(new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopType.Incremental);
        }
        box.TweenPath(new[] { Vector3.One, new Vector3(3, 0, 0), Vector3.Zero }, 1f, PathType.CatmullRom)
            .SetLoops(-1).OnWaypointChange(_ => x++);
        box.TweenShakeRotation(1f, seed: 1).SetLoops(-1);
        Tweens.Sequence().Append(box.TweenScale(2f, 0.5f)).AppendCallback(() => x++).Append(box.TweenScale(1f, 0.5f)).SetLoops(-1);
        Tweens.Count(0, 100, 1f, _ => { }).SetLoops(-1, LoopType.Yoyo);

        var runner = Tweens.Runner;
        // Warm up past the longest loop (2 s), so every path a loop's end takes (and every type it first touches,
        // with its static initialiser) has run once before counting: otherwise a first use lands in the window.
        for (var i = 0; i < 60; i++) runner.Step(0.05f, 0.05f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) runner.Step(0.05f, 0.05f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
