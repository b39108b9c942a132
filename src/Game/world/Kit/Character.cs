using Farmstead.Engine.Animation;

namespace Farmstead.Game.World.Kit;

/// <summary>
/// A unit with an animator (its own or one in its children) and a single delayed call. Without an animator it
/// logs it and switches itself off rather than fail.
/// </summary>
public class Character : Unit
{
    /// <summary>Seconds a float parameter takes to reach a new value.</summary>
    public const float FloatDamping = 0.1f;

    public Animator? anim;
    public Coroutine? delayCoroutine;

    protected override void Awake()
    {
        base.Awake();
        anim = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (anim != null) return;
        Log.Warning(Name + " => Animator is not exist!!!");
        Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (delayCoroutine != null) StopCoroutine(delayCoroutine);
        delayCoroutine = null;
    }

    public FiniteState? CurrentState => fsm.CurrentState;

    public virtual void Init() { }

    public virtual void ChangeExercises(int idEx) { }

    /// <summary>Moves the float towards the value over <see cref="FloatDamping"/>, or sets it at once when forced.</summary>
    public void SetFloat(int id, float value, bool force = false)
    {
        if (anim == null) return;
        if (force) anim.SetFloat(id, value);
        else anim.SetFloat(id, value, FloatDamping, Time.DeltaTime);
    }

    public void SetFloat(int id, int value) => anim?.SetFloat(id, value);

    public void SetBool(int id, bool value) => anim?.SetBool(id, value);

    public void SetTrigger(int id) => anim?.SetTrigger(id);

    public void ResetTriggers(params int[] ids)
    {
        if (anim == null) return;
        foreach (var id in ids) anim.ResetTrigger(id);
    }

    /// <summary>Calls back after <paramref name="time"/> seconds (the next frame when 0 or less), dropping a call still waiting.</summary>
    public void DelayCall(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (delayCoroutine != null) StopCoroutine(delayCoroutine);
        delayCoroutine = StartCoroutine(Delayed(time, callback));
    }

    private IEnumerator Delayed(float time, Action callback)
    {
        if (time <= 0) yield return null;
        else yield return new WaitForSeconds(time);
        delayCoroutine = null;
        callback();
    }
}
