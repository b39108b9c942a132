using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The loading screen, its bar full, kept over a farm that is still coming together: the areas and the saved
/// buildings come up in stages, each crop field takes its stage's picture as it starts and the counters count to the
/// inventory. It swallows every tap, and lifts when all of that is done (or after <see cref="MaxSeconds"/>, so a
/// fault cannot keep the player out); then the farm-ready line is logged.
/// </summary>
public class FarmLoadingCover : Component
{
    /// <summary>Longest the cover stays, in real seconds.</summary>
    public const float MaxSeconds = 8f;

    public GameObject? backdrop;
    public GameObject? bar;

    private float _shown;

    /// <summary>Puts the cover over the farm scene being built.</summary>
    public static FarmLoadingCover Build()
    {
        var backdrop = LoadingBackdrop.Build("textTagline", CanvasOrder.Overlay + 100);
        var canvas = UIObject.CreateCanvas("Farm Loading", CanvasOrder.Overlay + 101);
        UIObject.CreateBlocker(canvas.Transform, Color.Clear, "Tap Guard");
        var slider = LoadingBackdrop.Bar(canvas.Transform, "textLoadingFarm", out var percent);
        slider.Value = 1;
        percent.Text = "100%";
        var cover = canvas.AddComponent<FarmLoadingCover>();
        cover.backdrop = backdrop.GameObject;
        cover.bar = canvas.GameObject;
        return cover;
    }

    /// <summary>The farm is whole: areas and buildings loaded, every field showing its stage, every counter settled.</summary>
    public static bool IsFarmComplete(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (MapLockManager.mIns is { } areas && !areas.isFinishLoads) return false;
        if (GridBuildingSystem.instance is { } grid && !grid.isLoadMap) return false;
        foreach (var land in host.FindObjectsOfType<LandController>())
            if (land.IsActiveAndEnabled && !land.IsStageShown) return false;
        foreach (var header in host.FindObjectsOfType<QuillItemManagerHeader>())
            if (header.IsActiveAndEnabled && !header.IsSettled) return false;
        return true;
    }

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        var complete = IsFarmComplete(GameObject.Host);
        if (!complete && _shown < MaxSeconds) return;
        if (!complete) Log.Warning("FarmLoadingCover lifted after " + MaxSeconds + " s with the farm still loading");
        new GameObject("Start-up Time").AddComponent<FarmReadyLog>();
        if (backdrop != null) Destroy(backdrop);
        Destroy(bar ?? GameObject);
    }
}
