/*
 * Turns an object's life into lines of text, so a test can compare the order of callbacks across
 * several objects.
 */
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tests.Support;

/// <summary>A component that writes every callback it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// One list for all recorders. Nothing here empties it, so a test must clear it before relying
    /// on its contents.
    /// </summary>
    public static List<string> Journal { get; } = new();
    public string Label { get; set; } = "";

    /// <summary>
    /// Hooks run after their callback's own line is written, so whatever they trigger appears below
    /// it.
    /// </summary>
    public Action<Recorder>? OnAwakeDo;
    public Action<Recorder>? OnStartDo;
    public Action<Recorder>? OnUpdateDo;

    /// <summary>
    /// The object's name stands in when no label is set.
    /// </summary>
    private string Tag => string.IsNullOrEmpty(Label) ? GameObject.Name : Label;

    protected override void Awake() { Journal.Add($"{Tag}.Awake"); OnAwakeDo?.Invoke(this); }
    protected override void OnEnable() => Journal.Add($"{Tag}.OnEnable");
    protected override void Start() { Journal.Add($"{Tag}.Start"); OnStartDo?.Invoke(this); }
    protected override void Update() { Journal.Add($"{Tag}.Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate");
    protected override void OnDisable() => Journal.Add($"{Tag}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Journal.Add($"{Tag}.Focus({hasFocus})");
    protected override void OnApplicationQuit() => Journal.Add($"{Tag}.Quit");
}
