namespace Farmstead.Game.World.Kit;

/// <summary>Holds a character's current state and moves it from one state to the next.</summary>
public class FiniteStateMachine
{
    public FiniteState? CurrentState { get; private set; }

    /// <summary>Makes <paramref name="start"/> current and enters it with no data; nothing when none is given.</summary>
    public void Initialize(FiniteState? start)
    {
        if (start == null) return;
        CurrentState = start;
        start.Enter(null);
    }

    /// <summary>Leaves the current state (if any), then makes <paramref name="next"/> current and enters it with the data.</summary>
    public void ChangeState(FiniteState next, object? data = null)
    {
        ArgumentNullException.ThrowIfNull(next);
        CurrentState?.Exit();
        CurrentState = next;
        next.Enter(data);
    }

    /// <summary>Forgets the current state without leaving it.</summary>
    public void Clear() => CurrentState = null;
}
