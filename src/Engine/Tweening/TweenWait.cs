using Farmstead.Engine.Timing;

namespace Farmstead.Engine.Tweening;

/// <summary>A routine wait that ends when its tween completes or is killed.</summary>
public sealed class TweenWait : CustomYieldInstruction
{
    private readonly Tween _tween;

    internal TweenWait(Tween tween) => _tween = tween;

    public override bool KeepWaiting => _tween.IsActive && !_tween.IsComplete;
}
