namespace Farmstead.Game.UI;

/// <summary>Removes its object after <see cref="timeDelay"/> seconds of real time (a pause does not hold it back), or at once on a level-up.</summary>
public class AutoRecycle : Component
{
    public float timeDelay = 1.5f;

    /// <summary>Kept for authored values; nothing reads it.</summary>
    public bool isHide;

    private Action<object?>? _onLevelUp;

    protected override void OnEnable()
    {
        _onLevelUp ??= _ => Destroy(GameObject);
        QuillSystem.mmmEventEnable((int)EventID.OnLevelUp, _onLevelUp);
    }

    protected override void OnDisable()
    {
        if (_onLevelUp != null) QuillSystem.mmmEventDisable((int)EventID.OnLevelUp, _onLevelUp);
    }

    protected override void Update()
    {
        timeDelay -= Time.UnscaledDeltaTime;
        if (timeDelay <= 0f) Destroy(GameObject);
    }
}
