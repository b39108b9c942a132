/*
 * Builds the loading screen as a tree of game objects and links it to the UILoadGame component
 * that runs it. Build makes that component before the panels, because the sign-in and error panels
 * take its methods as click handlers, then stores each panel in its fields. SignInPanel and
 * ErrorPanel return only the root of what they built and do not hide it; Build switches both off
 * once the wiring is done. Object names matter here, since Build finds the error panel's labels
 * again by name.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The start scene "0_Loads": the global services are made here, the scene's cloud save reads the stored account's
/// record, and the loading screen runs its bar, then goes to the farm, its sign-in panel or its error panel.
/// </summary>
public static class LoadsScene
{
    public const string Name = "0_Loads";

    /// <summary>The loop that plays on the loading screens.</summary>
    public const string Music = "loading";

    /// <summary>
    /// Returns the screen component with its fields filled. The bar's panel is left as built, while
    /// the sign-in and error panels come back switched off for the component to show.
    /// </summary>
    public static UILoadGame Build()
    {
        GlobalServices.Ensure();
        QuillAudio.PlayMusic(Music);
        FarmArtSet.PaintAhead();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = LoadingBackdrop.SkyLow;
        new GameObject("QuillServer").AddComponent<QuillServer>();
        new GameObject("LocalizedManager").AddComponent<LocalizedManager>();

        LoadingBackdrop.Build("textTagline");
        var canvas = UIObject.CreateCanvas("Loading", CanvasOrder.Hud);
        var screen = canvas.AddComponent<UILoadGame>();

        var loading = UIObject.CreateStretched("Loading Panel", canvas.Transform);
        screen.mSlider = LoadingBackdrop.Bar(loading.Transform, "textLoadingFarm", out var percent);
        screen.mTextPercent = percent;
        screen.mUILoading = loading;

        screen.mUISignIn = SignInPanel(canvas.Transform, screen);
        screen.mUIError = ErrorPanel(canvas.Transform, "textConnectFailed", screen.mmmBtnRetry);
        // Two labels inside the error panel are kept for the screen. One is itself named
        // "Message"; the other is known by its parent, the button object "Retry". Renaming either
        // in ErrorPanel would leave mErrorMessage or mErrorButton unset here, with no error to
        // show it.
        foreach (var label in screen.mUIError.GetComponentsInChildren<Label>(true))
        {
            if (label.GameObject.Name == "Message") screen.mErrorMessage = label;
            else if (label.Transform.Parent?.GameObject.Name == "Retry") screen.mErrorButton = label;
        }
        screen.mUISignIn.SetActive(false);
        screen.mUIError.SetActive(false);

        DialogLayer.Build();
        return screen;
    }

    /// <summary>
    /// Everything on the card hangs from the middle of its top edge, so a more negative y lies
    /// lower. Each button calls straight into the screen passed in, which must therefore exist
    /// already.
    /// </summary>
    private static GameObject SignInPanel(Transform canvas, UILoadGame screen)
    {
        var panel = UIObject.CreateStretched("Sign-In Panel", canvas);
        UIObject.CreateBlocker(panel.Transform, new Color(0.1f, 0.06f, 0.02f, 0.3f), "Dim");
        var card = UiKit.ShadowedPanel(panel.Transform, new Vector2(900, 640), new Vector2(0, -90), "Sign-In Card");
        UiKit.Ribbon(card.Transform, QuillLanguage.Translate("textWelcome"));
        var text = UiKit.Text(card.Transform, QuillLanguage.Translate("textSignInInfo"), 36, UiStyle.Ink, name: "Label");
        text.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(780, 100), new Vector2(0.5f, 1));

        // One size serves all three buttons. Their offsets of -200, -330 and -460 step by 130,
        // which leaves 20 between buttons 110 high; the last ends at -570, inside the card's 640.
        var size = new Vector2(640, 110);
        var guest = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textPlayGuest"), UiStyle.Orange, UiStyle.OrangeDark, size, "Guest", screen.mmmBtnSignInGuess, 42);
        guest.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -200), size, new Vector2(0.5f, 1));

        var google = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textSignInGoogle"), Color.White, UiStyle.GoogleEdge, size, "Google", screen.mmmBtnGoogle, 40);
        google.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -330), size, new Vector2(0.5f, 1));
        // White button, so the label turns dark and loses its shadow. It is fetched before the
        // letter badge is added, so the search cannot pick up a letter from the badge.
        var googleLabel = google.GetComponentInChildren<Label>()!;
        googleLabel.Color = Color.FromBytes(60, 64, 72);
        googleLabel.ShadowOffset = Vector2.Zero;
        UiKit.LetterBadge(google.Transform, "G", UiStyle.GoogleBlue, Color.White, 76);

        var facebook = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textSignInFacebook"), UiStyle.FacebookBlue, UiStyle.FacebookDark, size, "Facebook", screen.mmmBtnFacebook, 40);
        facebook.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -460), size, new Vector2(0.5f, 1));
        UiKit.LetterBadge(facebook.Transform, "f", Color.White, UiStyle.FacebookBlue, 76);
        return panel;
    }

    /// <summary>The error panel of the loading screens: what went wrong, a Retry button and, when given, a way home.</summary>
    public static GameObject ErrorPanel(Transform canvas, string message, Action retry, Action? home = null)
    {
        var panel = UIObject.CreateStretched("Error Panel", canvas);
        UIObject.CreateBlocker(panel.Transform, new Color(0.1f, 0.06f, 0.02f, 0.3f), "Dim");
        var card = UiKit.ShadowedPanel(panel.Transform, new Vector2(900, 480), new Vector2(0, -90), "Error Card");
        var ribbon = UiKit.Ribbon(card.Transform, QuillLanguage.Translate("textOops"), 440);
        ribbon.Color = UiStyle.Red;
        ribbon.BorderColor = UiStyle.RedDark;
        ribbon.GetComponentInChildren<Label>()!.OutlineColor = UiStyle.RedDark;
        var text = UiKit.Text(card.Transform, QuillLanguage.Translate(message), 38, UiStyle.Ink, name: "Message");
        text.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(800, 170), new Vector2(0.5f, 1));
        // Retry sits in the middle when it is alone. With a way home it moves 200 to the right and
        // Home takes 200 to the left: at a width of 360 they cover 20 to 380 and -380 to -20, a
        // gap of 40.
        var size = new Vector2(360, 110);
        var button = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textRetry"), UiStyle.Green, UiStyle.GreenDark, size, "Retry", retry, 46);
        button.GameObject.Place(new Vector2(0.5f, 0), new Vector2(home == null ? 0 : 200, 50), size, new Vector2(0.5f, 0));
        if (home != null)
        {
            var back = UiKit.RimButton(card.Transform, QuillLanguage.Translate("textHome"), UiStyle.Orange, UiStyle.OrangeDark, size, "Home", home, 46);
            back.GameObject.Place(new Vector2(0.5f, 0), new Vector2(-200, 50), size, new Vector2(0.5f, 0));
        }
        return panel;
    }
}
