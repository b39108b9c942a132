namespace Farmstead.Game.UI;

/// <summary>Removes its object once <see cref="mTimeUpdateExits"/> seconds of game time have passed (a pause holds it).</summary>
public class UIParticleTimeUpdate : Component
{
    public float mTimeUpdateExits = 1.5f;
    public float mTimeUpdate;

    protected override void Update()
    {
        mTimeUpdate += Time.DeltaTime;
        if (mTimeUpdate > mTimeUpdateExits) Destroy(GameObject);
    }
}
