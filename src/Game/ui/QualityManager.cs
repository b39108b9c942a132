namespace Farmstead.Game.UI;

/// <summary>
/// The graphics quality of the farm scene: chosen once from the device's memory on a first run, or the player's
/// choice from the settings' slider, kept in the player record. Applying a quality sets the engine's resolution
/// scale. The automatic choice is not saved: only a move of the slider stores a quality.
/// </summary>
public class QualityManager : Component
{
    public const string TAG = "[QualityManager]";

    public static QualityManager? instance => GameServices.Instance<QualityManager>();

    public UISlider? graphicSlider;
    public UILocalizedText? qualityStatus;

    private static SettingsState S => GameServices.Current.Settings;

    /// <summary>Told of every change of the quality, with the new one.</summary>
    public static event Action<Quality> OnQualityChanged
    {
        add => S.OnQualityChanged.Add(value);
        remove => S.OnQualityChanged.Remove(value);
    }

    /// <summary>The quality in force; setting another one applies it and tells the listeners.</summary>
    public static Quality Quality
    {
        get => GameServices.Running?.Settings.quality ?? Quality.Unknown;
        set
        {
            var state = S;
            if (state.quality == value) return;
            state.quality = value;
            if (EngineHost.Current is { } host) host.ResolutionScale = ScaleOf(value);
            foreach (var listener in state.OnQualityChanged.ToArray()) listener(value);
        }
    }

    /// <summary>The quality as a number from 0 to 3.</summary>
    public static int QualityInt => Math.Clamp((int)Quality, 0, 3);

    /// <summary>The quality the player chose, from the loaded record; −1 when never chosen or no player is loaded.</summary>
    public static int QualityValue
    {
        get => GameData.mPlayer()?.mQuality ?? -1;
        set
        {
            if (GameData.mPlayer() is { } player) player.mQuality = value;
        }
    }

    /// <summary>The resolution scale of a quality.</summary>
    public static float ScaleOf(Quality quality) => quality switch
    {
        Quality.Ultra => 1.0f,
        Quality.High => 0.95f,
        Quality.Normal => 0.9f,
        Quality.Low => 0.85f,
        _ => 0.95f,
    };

    /// <summary>
    /// The quality a device can carry, from its system memory and graphics memory in megabytes. A phone needs
    /// more of both for each step than a computer.
    /// </summary>
    public static Quality Automatic(string platform, long systemMb, long graphicsMb)
    {
        var phone = platform == "Android";
        var (ultraR, ultraG, highR, highG, normalR, normalG) = phone ? (3072, 1024, 2048, 768, 1024, 512) : (2048, 512, 1024, 256, 512, 128);
        if (systemMb < normalR || graphicsMb < normalG) return Quality.Low;
        if (systemMb < highR || graphicsMb < highG) return Quality.Normal;
        if (systemMb >= ultraR && graphicsMb >= ultraG) return Quality.Ultra;
        return Quality.High;
    }

    // One per scene: the farm scene's new one takes over from the last scene's, which goes at the end of the frame.
    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    protected override void Start()
    {
        var host = GameObject.Host;
        Log.Info("ResolutionScalingFixedDPIFactor Default: " + host.ResolutionScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (QualityValue < 0)
        {
            var device = host.Device;
            Quality = Automatic(device.Platform, device.SystemMemoryMb, device.GraphicsMemoryMb);
        }
        else Quality = (Quality)Math.Clamp(QualityValue, 0, 3);
        if (graphicSlider != null) mmmBindSlider(graphicSlider);
        else Log.Warning(TAG + " graphicSlider NULL");
    }

    /// <summary>
    /// Makes <paramref name="slider"/> the quality slider: it shows the quality in force, and the player's moves
    /// apply and save theirs. Showing the quality does not count as a move, so an automatic choice stays unsaved.
    /// </summary>
    public void mmmBindSlider(UISlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        if (graphicSlider != slider || !slider.HasListener(ValueChanged)) slider.OnChangedAction(ValueChanged);
        graphicSlider = slider;
        slider.Value = QualityInt;
    }

    /// <summary>The slider was moved: its whole value becomes the quality, and is saved.</summary>
    public void ValueChanged(float value)
    {
        Quality = (Quality)(int)value;
        QualityValue = QualityInt;
    }

    /// <summary>Gives the slider the quality range: whole numbers from 0 to 3, at the top.</summary>
    public void Reset()
    {
        if (graphicSlider == null) return;
        graphicSlider.WholeNumbers = true;
        graphicSlider.MinValue = 0;
        graphicSlider.MaxValue = 3;
        graphicSlider.Value = 3;
    }
}
