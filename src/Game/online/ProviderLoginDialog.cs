using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Online;

/// <summary>
/// The provider's own sign-in window, stood in for by a small dialog asking for the account's name and password.
/// A name the server does not know becomes a new account. The answer comes once, when it closes; the loading bar
/// waits while it is open, as it would behind a provider's own window.
/// </summary>
public class ProviderLoginDialog : Component
{
    public const int MinName = 3;
    public const int MaxName = 30;
    public const int MinPassword = 6;
    public const int MaxPassword = 128;

    /// <summary>The window that is open, or null.</summary>
    public static ProviderLoginDialog? Current => GameServices.Instance<ProviderLoginDialog>();

    public InputField? mName;
    public InputField? mPassword;
    public Label? mError;
    public Button? mSubmit;
    public Button? mCancel;

    private ProviderBridge? _bridge;
    private Action<bool>? _answer;
    private bool _sending;

    /// <summary>Opens the window for the provider; one at a time (a second asks are answered false).</summary>
    public static ProviderLoginDialog? Open(ProviderBridge bridge, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        ArgumentNullException.ThrowIfNull(answer);
        if (Current)
        {
            answer(false);
            return null;
        }
        // Under the dialog layer, so the exit prompt of the back key shows over it.
        var canvas = UIObject.CreateCanvas("Provider Sign-In", CanvasOrder.Dialog - 5);
        var dialog = canvas.AddComponent<ProviderLoginDialog>();
        dialog._bridge = bridge;
        dialog._answer = answer;
        dialog.Build(canvas.Transform, bridge);
        GameServices.Current.Register(dialog);
        Log.Info("ProviderLoginDialog open for " + bridge.Kind);
        return dialog;
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
        // Gone without an answer (the scene went away): the asker hears no.
        if (_answer != null) Close(false, destroy: false);
    }

    /// <summary>Checks the fields and sends them; a refusal shows its reason and leaves the window open.</summary>
    public void OnSubmitClick()
    {
        if (_sending || _bridge == null) return;
        var name = (mName?.Text ?? "").Trim();
        var password = mPassword?.Text ?? "";
        var problem = Check(name, password);
        if (problem != null)
        {
            ShowError(problem);
            return;
        }
        ShowError("");
        SetSending(true);
        _bridge.Submit(name, password, reason =>
        {
            if (!this) return;
            SetSending(false);
            if (reason == null) Close(true, destroy: true);
            else ShowError(QuillLanguage.Translate(reason));
        });
    }

    public void OnCancelClick()
    {
        if (_sending) return;
        Close(false, destroy: true);
    }

    /// <summary>Why the name and password cannot be sent, or null when they can.</summary>
    public static string? Check(string name, string password)
    {
        if (name.Length < MinName || name.Length > MaxName) return Fill("textNameLength", MinName, MaxName);
        if (password.Length < MinPassword || password.Length > MaxPassword) return Fill("textPasswordLength", MinPassword);
        return null;
    }

    /// <summary>The translation of key with its numbers put in for "{0}", "{1}", ….</summary>
    private static string Fill(string key, params int[] numbers)
    {
        var text = QuillLanguage.Translate(key);
        for (var i = 0; i < numbers.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", numbers[i].ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return text;
    }

    private void Close(bool signedIn, bool destroy)
    {
        var answer = _answer;
        _answer = null;
        if (mPassword) mPassword!.SetTextWithoutNotify("");
        GameServices.Running?.Unregister(this);
        if (destroy) Destroy(GameObject);
        Log.Info("ProviderLoginDialog closed, signed in " + signedIn);
        answer?.Invoke(signedIn);
    }

    private void ShowError(string text)
    {
        if (mError) mError!.Text = text;
    }

    private void SetSending(bool sending)
    {
        _sending = sending;
        if (mSubmit)
        {
            mSubmit!.Interactable = !sending;
            var label = mSubmit.GetComponentInChildren<Label>();
            if (label != null) label.Text = QuillLanguage.Translate(sending ? "textSigningIn" : "textSignIn");
        }
        if (mCancel) mCancel!.Interactable = !sending;
    }

    private void Build(Transform root, ProviderBridge bridge)
    {
        var google = bridge.Kind == SignInKind.Google;
        var fill = google ? UiStyle.GoogleBlue : UiStyle.FacebookBlue;
        var rim = google ? UiStyle.GoogleDark : UiStyle.FacebookDark;

        UIObject.CreateBlocker(root, new Color(0.08f, 0.05f, 0.02f, 0.55f), "Dim");
        var card = UiKit.ShadowedPanel(root, new Vector2(960, 700), new Vector2(0, -30), "Window");

        var ribbon = UIBuilder.Panel(card.Transform, fill, 36, "Ribbon");
        ribbon.BorderColor = rim;
        ribbon.BorderWidth = 7;
        ribbon.RaycastTarget = false;
        ribbon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, 48), new Vector2(600, 100), new Vector2(0.5f, 1));
        UiKit.Title(ribbon.Transform, bridge.Title, 54, rim);
        UiKit.LetterBadge(ribbon.Transform, google ? "G" : "f", Color.White, fill, 70);

        var intro = UiKit.Text(card.Transform, QuillLanguage.Translate("textProviderIntro"), 32, UiStyle.Ink, name: "Label");
        intro.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(820, 90), new Vector2(0.5f, 1));

        mName = Row(card.Transform, "textName", "Name", -190, QuillLanguage.Translate("textYourName"));
        mName.CharacterLimit = MaxName;
        mPassword = Row(card.Transform, "textPassword", "Password", -330, Fill("textPasswordHint", MinPassword));
        mPassword.CharacterLimit = MaxPassword;
        Mask(mPassword);
        mName.OnSubmit.AddListener(_ => mPassword.ActivateInputField());
        mPassword.OnSubmit.AddListener(_ => OnSubmitClick());

        mError = UiKit.Text(card.Transform, "", 30, UiStyle.Red, bold: true, name: "Error");
        mError.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(840, 50), new Vector2(0.5f, 0));

        mCancel = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textCancel"), Color.FromBytes(190, 150, 110), UiStyle.Wood, new Vector2(300, 96), "Cancel", OnCancelClick);
        mCancel.GameObject.Place(new Vector2(0.5f, 0), new Vector2(-180, 44), new Vector2(300, 96), new Vector2(0.5f, 0));
        mSubmit = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textSignIn"), UiStyle.Green, UiStyle.GreenDark, new Vector2(300, 96), "Submit", OnSubmitClick);
        mSubmit.GameObject.Place(new Vector2(0.5f, 0), new Vector2(180, 44), new Vector2(300, 96), new Vector2(0.5f, 0));
        mName.ActivateInputField();
    }

    private static InputField Row(Transform card, string captionKey, string caption, float y, string placeholder)
    {
        var label = UiKit.Text(card, QuillLanguage.Translate(captionKey), 36, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: caption + " Caption");
        label.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-300, y), new Vector2(240, 90), new Vector2(0.5f, 1));
        var field = UiKit.Field(card, placeholder, new Vector2(560, 90), caption);
        field.GameObject.Place(new Vector2(0.5f, 1), new Vector2(120, y), new Vector2(560, 90), new Vector2(0.5f, 1));
        return field;
    }

    // The typed text goes to a label nobody sees; the dots are drawn in a twin over it.
    private void Mask(InputField field)
    {
        var hidden = field.TextComponent!;
        var shown = UIObject.Create("Dots", field.Transform);
        var rt = UIObject.Rect(shown);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(20, 6);
        rt.OffsetMax = new Vector2(-20, -6);
        var dots = shown.AddComponent<Label>();
        dots.Font = hidden.Font;
        dots.FontSize = hidden.FontSize;
        dots.Color = hidden.Color;
        dots.Alignment = hidden.Alignment;
        dots.Wrap = false;
        hidden.Color = Color.Clear;
        var mask = field.AddComponent<PasswordMask>();
        mask.mField = field;
        mask.mShown = dots;
    }
}
