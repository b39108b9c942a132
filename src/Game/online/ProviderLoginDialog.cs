using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Scenes;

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
    public void mmmBtnSubmit()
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
            else ShowError(reason);
        });
    }

    public void mmmBtnCancel()
    {
        if (_sending) return;
        Close(false, destroy: true);
    }

    /// <summary>Why the name and password cannot be sent, or null when they can.</summary>
    public static string? Check(string name, string password)
    {
        if (name.Length < MinName || name.Length > MaxName) return "The name has " + MinName + " to " + MaxName + " characters.";
        if (password.Length < MinPassword || password.Length > MaxPassword) return "The password has at least " + MinPassword + " characters.";
        return null;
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
            if (label != null) label.Text = SceneStyle.T(sending ? "Signing in..." : "Sign in");
        }
        if (mCancel) mCancel!.Interactable = !sending;
    }

    private void Build(Transform root, ProviderBridge bridge)
    {
        var google = bridge.Kind == SignInKind.Google;
        var fill = google ? Color.FromBytes(66, 133, 244) : SceneStyle.FacebookBlue;
        var rim = google ? Color.FromBytes(36, 88, 180) : SceneStyle.FacebookDark;

        UIObject.CreateBlocker(root, new Color(0.08f, 0.05f, 0.02f, 0.55f), "Dim");
        var card = SceneStyle.Card(root, new Vector2(960, 700), new Vector2(0, -30), "Window");

        var ribbon = UIBuilder.Panel(card.Transform, fill, 36, "Ribbon");
        ribbon.BorderColor = rim;
        ribbon.BorderWidth = 7;
        ribbon.RaycastTarget = false;
        ribbon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, 48), new Vector2(600, 100), new Vector2(0.5f, 1));
        SceneStyle.Title(ribbon.Transform, SceneStyle.T(bridge.Title), 54, rim);
        SceneStyle.Badge(ribbon.Transform, google ? "G" : "f", Color.White, fill, 70);

        var intro = SceneStyle.Text(card.Transform, SceneStyle.T("Sign in with your " + bridge.Title + " account. A new name makes a new account."), 32, SceneStyle.Ink);
        intro.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(820, 90), new Vector2(0.5f, 1));

        mName = Row(card.Transform, "Name", -190, "Your name");
        mName.CharacterLimit = MaxName;
        mPassword = Row(card.Transform, "Password", -330, "At least " + MinPassword + " characters");
        mPassword.CharacterLimit = MaxPassword;
        Mask(mPassword);
        mName.OnSubmit.AddListener(_ => mPassword.ActivateInputField());
        mPassword.OnSubmit.AddListener(_ => mmmBtnSubmit());

        mError = SceneStyle.Text(card.Transform, "", 30, SceneStyle.Red, bold: true, name: "Error");
        mError.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(840, 50), new Vector2(0.5f, 0));

        mCancel = SceneStyle.Button(card.Transform, SceneStyle.T("Cancel"), Color.FromBytes(190, 150, 110), SceneStyle.Wood, new Vector2(300, 96), "Cancel", mmmBtnCancel);
        mCancel.GameObject.Place(new Vector2(0.5f, 0), new Vector2(-180, 44), new Vector2(300, 96), new Vector2(0.5f, 0));
        mSubmit = SceneStyle.Button(card.Transform, SceneStyle.T("Sign in"), SceneStyle.Green, SceneStyle.GreenDark, new Vector2(300, 96), "Submit", mmmBtnSubmit);
        mSubmit.GameObject.Place(new Vector2(0.5f, 0), new Vector2(180, 44), new Vector2(300, 96), new Vector2(0.5f, 0));
        mName.ActivateInputField();
    }

    private static InputField Row(Transform card, string caption, float y, string placeholder)
    {
        var label = SceneStyle.Text(card, SceneStyle.T(caption), 36, SceneStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: caption + " Caption");
        label.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-300, y), new Vector2(240, 90), new Vector2(0.5f, 1));
        var field = SceneStyle.Field(card, SceneStyle.T(placeholder), new Vector2(560, 90), caption);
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
