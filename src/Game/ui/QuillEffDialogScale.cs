using Farmstead.Engine.Tweening;

namespace Farmstead.Game.UI;

/// <summary>
/// The pop of a dialog's panel: it grows from <see cref="mScaleFrom"/> to <see cref="mScaleTo"/> each time it is
/// enabled and shrinks back on <see cref="mmmHidden"/>, on real time unless <see cref="isGnoreTimeScale"/> is off,
/// so a paused game still opens and closes its dialogs.
/// </summary>
public class QuillEffDialogScale : Component
{
    public float mTimeAni = 0.5f;
    public float mScaleFrom;
    public float mScaleTo = 1f;
    public Ease mEaseTypeShow = Ease.OutBack;
    public Ease mEaseTypeHidden = Ease.InBack;
    public bool isGnoreTimeScale = true;

    protected override void OnEnable() => setUp();

    protected override void OnDisable() => Tweens.Kill(this);

    /// <summary>Scales in from the start.</summary>
    public void setUp()
    {
        Tweens.Kill(this);
        updateAni(new Vector3(mScaleFrom, mScaleFrom, 1f));
        Play(mScaleFrom, mScaleTo, mEaseTypeShow);
    }

    /// <summary>Scales out, from the full size whatever the size is now.</summary>
    public void mmmHidden()
    {
        Tweens.Kill(this);
        Play(mScaleTo, mScaleFrom, mEaseTypeHidden);
    }

    public void updateAni(Vector3 scale) => Transform.LocalScale = scale;

    private void Play(float from, float to, Ease ease)
    {
        Tweens.Value(from, to, mTimeAni, v => updateAni(new Vector3(v, v, 1f)))
            .SetEase(ease)
            .SetUpdate(isGnoreTimeScale)
            .SetTarget(this);
    }
}
