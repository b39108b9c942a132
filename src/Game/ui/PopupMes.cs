using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A message box with a title, a message, a confirm button and an optional cancel button. A press keeps the
/// action of its button as the one to run on hiding; hiding runs nothing, and nothing in the game opens it.
/// </summary>
public class PopupMes : Component
{
    public Label? title, message;
    public Button? confirmButton, cancelButton;
    public Label? confirmButtonContent, cancelButtonContent;

    public static PopupMes? instance => GameServices.Instance<PopupMes>();

    /// <summary>The hardware back button may close the box.</summary>
    public bool CanHideOnHardwareButtonClick = true;

    /// <summary>The action of the last button pressed; none at first.</summary>
    public Action? actionOnHide;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public static void Show(string title, string message, string confirmButton, Action? onConfirm, string cancelButton, Action? onCancel, bool canHideOnHardwareButton)
    {
        if (instance is not { } box)
        {
            Log.Warning("PopupMes NULL");
            return;
        }
        box.CanHideOnHardwareButtonClick = canHideOnHardwareButton;
        if (box.title != null) box.title.Text = title ?? "";
        if (box.message != null) box.message.Text = message ?? "";
        if (box.confirmButtonContent != null) box.confirmButtonContent.Text = confirmButton ?? "";
        if (box.confirmButton != null)
        {
            box.confirmButton.OnClick.RemoveAllListeners();
            box.confirmButton.OnClick.AddListener(() => box.actionOnHide = onConfirm);
        }
        if (box.cancelButton == null) return;
        if (string.IsNullOrEmpty(cancelButton))
        {
            box.cancelButton.GameObject.SetActive(false);
            return;
        }
        if (box.cancelButtonContent != null) box.cancelButtonContent.Text = cancelButton;
        box.cancelButton.GameObject.SetActive(true);
        box.cancelButton.OnClick.RemoveAllListeners();
        box.cancelButton.OnClick.AddListener(() => box.actionOnHide = onCancel);
    }

    /// <summary>Does nothing: the kept action is never run.</summary>
    public static void Hide() { }
}
