using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>A number text that counts up, with a tick sound at each step and another at the end.</summary>
public class UITextNumber : Component
{
    public Label? uiText;
    public string soundCount = "";
    public string soundCompleted = "";

    public string Text
    {
        set
        {
            if (uiText != null) uiText.Text = value ?? "";
        }
    }

    protected override void Awake()
    {
        uiText ??= GetComponent<Label>();
    }

    /// <summary>Counts from <paramref name="startValue"/> to <paramref name="endValue"/> after the delay through the format, then calls <paramref name="onDone"/>.</summary>
    public void DOAnimation(int startValue, int endValue, float timeAnimation, float delayTime, string fomat, Action? onDone)
    {
        if (uiText == null) return;
        TextExtend.DOText(uiText, startValue, endValue, timeAnimation, delayTime, string.IsNullOrEmpty(fomat) ? "{0}" : fomat,
            _ =>
            {
                if (soundCount.Length > 0) QuillAudio.Play(soundCount);
            },
            () =>
            {
                if (soundCompleted.Length > 0) QuillAudio.Play(soundCompleted);
                onDone?.Invoke();
            });
    }
}
