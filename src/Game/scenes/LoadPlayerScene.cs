using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The passage scene "LoadPlayer", on the way to a friend's farm and back: its cloud save reads the friend's record.</summary>
public static class LoadPlayerScene
{
    public const string Name = "LoadPlayer";

    public static UILoadPlayer Build()
    {
        QuillAudio.PlayMusic(LoadsScene.Music);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = LoadingBackdrop.SkyLow;
        new GameObject("QuillServer").AddComponent<QuillServer>();
        new GameObject("LocalizedManager").AddComponent<LocalizedManager>();

        var home = UILoadPlayer.isBack;
        LoadingBackdrop.Build(home ? "textGoingHome" : "textVisitingFriend");
        var canvas = UIObject.CreateCanvas("Loading", CanvasOrder.Hud);
        var screen = canvas.AddComponent<UILoadPlayer>();
        var loading = UIObject.CreateStretched("Loading Panel", canvas.Transform);
        screen.mUISlider = LoadingBackdrop.Bar(loading.Transform, home ? "textBackToFarm" : "textOnTheRoad", out var percent);
        screen.mTextPercent = percent;
        screen.mUILoading = loading;
        // A friend's farm that cannot be read must not keep the player from going home.
        screen.mUIError = LoadsScene.ErrorPanel(canvas.Transform, "textLoadFarmFailed", screen.mmmBtnRetry,
            home ? null : FarmVisit.ReturnHome);
        screen.mUIError.SetActive(false);
        DialogLayer.Build();
        return screen;
    }
}
