namespace Farmstead.Game.World.Kit;

/// <summary>A state that lasts a given time and calls <see cref="FiniteState.OnDone"/> once when it is up.</summary>
public class TimerFiniteState : CharacterFinitState
{
    public float totalTime;
    public float elapsedTime;
    public bool isTimeOut;

    public TimerFiniteState(Character character, FiniteStateMachine machine, float time)
        : base(character, machine)
    {
        totalTime = time;
    }

    /// <summary>How far the time has run, 0 to 1.</summary>
    public float process => Math.Clamp(elapsedTime / (totalTime <= 0 ? 1f : totalTime), 0f, 1f);

    public override void Enter(object? data) => isTimeOut = false;

    public override void DoUpdate()
    {
        if (isTimeOut) return;
        if (elapsedTime >= totalTime)
        {
            isTimeOut = true;
            OnDone();
            return;
        }
        elapsedTime += Time.DeltaTime;
    }
}
