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

    public static UILoadGame Build()
    {
        GlobalServices.Ensure();
        QuillAudio.PlayMusic(Music);
        FarmArtSet.PaintAhead();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = LoadingBackdrop.SkyLow;
        new GameObject("QuillServer").AddComponent<QuillServer>();
        new GameObject("LocalizedManager").AddComponent<LocalizedManager>();

        LoadingBackdrop.Build("Grow, trade and visit your friends");
        var canvas = UIObject.CreateCanvas("Loading", CanvasOrder.Hud);
        var screen = canvas.AddComponent<UILoadGame>();

        var loading = UIObject.CreateStretched("Loading Panel", canvas.Transform);
        screen.mSlider = LoadingBackdrop.Bar(loading.Transform, "Loading your farm...", out var percent);
        screen.mTextPercent = percent;
        screen.mUILoading = loading;

        screen.mUISignIn = SignInPanel(canvas.Transform, screen);
        screen.mUIError = ErrorPanel(canvas.Transform, "Could not connect to the server. Check your connection and try again.", screen.mmmBtnRetry);
        screen.mUISignIn.SetActive(false);
        screen.mUIError.SetActive(false);

        DialogLayer.Build();
        return screen;
    }

    private static GameObject SignInPanel(Transform canvas, UILoadGame screen)
    {
        var panel = UIObject.CreateStretched("Sign-In Panel", canvas);
        UIObject.CreateBlocker(panel.Transform, new Color(0.1f, 0.06f, 0.02f, 0.3f), "Dim");
        var card = SceneStyle.Card(panel.Transform, new Vector2(900, 640), new Vector2(0, -90), "Sign-In Card");
        SceneStyle.Ribbon(card.Transform, SceneStyle.T("Welcome!"));
        var text = SceneStyle.Text(card.Transform, SceneStyle.T("Sign in to keep your farm safe in the cloud."), 36, SceneStyle.Ink);
        text.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(780, 100), new Vector2(0.5f, 1));

        var size = new Vector2(640, 110);
        var guest = SceneStyle.Button(card.Transform, SceneStyle.T("Play as Guest"), SceneStyle.Orange, SceneStyle.OrangeDark, size, "Guest", screen.mmmBtnSignInGuess, 42);
        guest.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -200), size, new Vector2(0.5f, 1));

        var google = SceneStyle.Button(card.Transform, SceneStyle.T("Sign in with Google"), Color.White, SceneStyle.GoogleEdge, size, "Google", screen.mmmBtnGoogle, 40);
        google.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -330), size, new Vector2(0.5f, 1));
        var googleLabel = google.GetComponentInChildren<Label>()!;
        googleLabel.Color = Color.FromBytes(60, 64, 72);
        googleLabel.ShadowOffset = Vector2.Zero;
        SceneStyle.Badge(google.Transform, "G", Color.FromBytes(66, 133, 244), Color.White, 76);

        var facebook = SceneStyle.Button(card.Transform, SceneStyle.T("Sign in with Facebook"), SceneStyle.FacebookBlue, SceneStyle.FacebookDark, size, "Facebook", screen.mmmBtnFacebook, 40);
        facebook.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -460), size, new Vector2(0.5f, 1));
        SceneStyle.Badge(facebook.Transform, "f", Color.White, SceneStyle.FacebookBlue, 76);
        return panel;
    }

    /// <summary>The error panel of the loading screens: what went wrong, a Retry button and, when given, a way home.</summary>
    public static GameObject ErrorPanel(Transform canvas, string message, Action retry, Action? home = null)
    {
        var panel = UIObject.CreateStretched("Error Panel", canvas);
        UIObject.CreateBlocker(panel.Transform, new Color(0.1f, 0.06f, 0.02f, 0.3f), "Dim");
        var card = SceneStyle.Card(panel.Transform, new Vector2(900, 480), new Vector2(0, -90), "Error Card");
        var ribbon = SceneStyle.Ribbon(card.Transform, SceneStyle.T("Oops!"), 440);
        ribbon.Color = SceneStyle.Red;
        ribbon.BorderColor = SceneStyle.RedDark;
        ribbon.GetComponentInChildren<Label>()!.OutlineColor = SceneStyle.RedDark;
        var text = SceneStyle.Text(card.Transform, SceneStyle.T(message), 38, SceneStyle.Ink, name: "Message");
        text.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(800, 170), new Vector2(0.5f, 1));
        var size = new Vector2(360, 110);
        var button = SceneStyle.Button(card.Transform, SceneStyle.T("Retry"), SceneStyle.Green, SceneStyle.GreenDark, size, "Retry", retry, 46);
        button.GameObject.Place(new Vector2(0.5f, 0), new Vector2(home == null ? 0 : 200, 50), size, new Vector2(0.5f, 0));
        if (home != null)
        {
            var back = SceneStyle.Button(card.Transform, SceneStyle.T("Home"), SceneStyle.Orange, SceneStyle.OrangeDark, size, "Home", home, 46);
            back.GameObject.Place(new Vector2(0.5f, 0), new Vector2(-200, 50), size, new Vector2(0.5f, 0));
        }
        return panel;
    }
}
