using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Game.UI;

/// <summary>
/// Makes a size fitter measure again when the text it holds changes: at the end of the frame the fitter goes off,
/// and at the end of the next it comes back on.
/// </summary>
public class ContentSizeHelper : Component
{
    public ContentSizeFitter? contentSizeFitter;
    public Label? contentText;

    private string? _lastText;
    private float _lastSize = -1;
    private bool _watching;
    private Coroutine? _refresh;

    protected override void Start()
    {
        if (contentText == null) return;
        _watching = true;
        Remember();
    }

    protected override void LateUpdate()
    {
        if (!_watching || contentText == null || contentText.IsDestroyed) return;
        if (ReferenceEquals(_lastText, contentText.Text) && _lastSize == contentText.FontSize) return;
        Remember();
        OnLayoutChanged();
    }

    /// <summary>The text's layout changed.</summary>
    public void OnLayoutChanged()
    {
        if (contentSizeFitter == null || !IsActiveAndEnabled) return;
        StopCoroutine(_refresh);
        _refresh = StartCoroutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        yield return new WaitForEndOfFrame();
        contentSizeFitter!.Enabled = false;
        yield return null;
        yield return new WaitForEndOfFrame();
        contentSizeFitter.Enabled = true;
        _refresh = null;
    }

    private void Remember()
    {
        _lastText = contentText!.Text;
        _lastSize = contentText.FontSize;
    }
}
