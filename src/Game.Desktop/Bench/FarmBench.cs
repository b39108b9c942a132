using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Raylib;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.Showcase;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Desktop.Bench;

/// <summary>
/// Times the farm scene with every area open, the given number of buildings and all the clutter: frames in the
/// real window at 1280×720 while the camera sweeps the map (p50 and p95), then the same scene headless, where a
/// frame is the game's own logic and the engine's drawing work into a device that draws nothing.
/// </summary>
public static class FarmBench
{
    private const string SceneName = "FarmBench";
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run(int buildings, TextWriter output)
    {
        var content = ContentLocator.Find(null, Environment.CurrentDirectory, AppContext.BaseDirectory);
        if (content == null)
        {
            output.WriteLine("farm bench: no content folder found");
            return DesktopApp.ExitFailed;
        }
        var data = Directory.CreateTempSubdirectory("farmstead-bench-").FullName;
        try
        {
            // The game's window asks for 4x multisampling; under a software renderer that alone doubles the cost of
            // drawing, so the window is timed both ways. Without it first: raylib keeps window flags once set.
            Window(content, data, buildings, msaa: false, output);
            Window(content, data, buildings, msaa: true, output);
            Headless(content, data, buildings, output);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return DesktopApp.ExitOk;
    }

    private static void Window(string content, string data, int buildings, bool msaa, TextWriter output)
    {
        using var backend = DesktopApp.OpenBackend(new RaylibWindowOptions { VSync = false, Resizable = false, Msaa = msaa }, audio: false);
        using var host = new EngineHost(backend, new EngineOptions { ContentRoot = content, UserDataDir = data });
        var (farm, placed) = Load(host, buildings);
        var present = new List<double>();
        var times = Measure(host, farm, () => present.Add(backend.RaylibGraphics.LastPresentMilliseconds));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"farm window={backend.Graphics.ScreenWidth}x{backend.Graphics.ScreenHeight} msaa={(msaa ? "4x" : "off")} buildings={placed} clutter={Clutter(host)} frames={times.Length} " +
            $"frame_p50_ms={Percentile(times, 0.5):F3} frame_p95_ms={Percentile(times, 0.95):F3} frame_max_ms={times.Max():F3} " +
            $"present_p50_ms={Percentile(present.ToArray(), 0.5):F3} drawn={host.WorldRendering.LastDrawn} culled={host.WorldRendering.LastCulled}"));
    }

    private static void Headless(string content, string data, int buildings, TextWriter output)
    {
        using var host = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = content, UserDataDir = data });
        HeadlessBackend.Of(host).RecordingGraphics.Recording = false;
        var (farm, placed) = Load(host, buildings);
        var times = Measure(host, farm);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"farm headless buildings={placed} clutter={Clutter(host)} frames={times.Length} logic_p50_ms={Percentile(times, 0.5):F3} logic_p95_ms={Percentile(times, 0.95):F3} logic_mean_ms={times.Average():F3}"));
    }

    /// <summary>Builds the full farm and runs it until its areas and buildings have loaded.</summary>
    private static (FarmSceneHandles Farm, int Placed) Load(EngineHost host, int buildings)
    {
        FarmSceneHandles? farm = null;
        var placed = 0;
        host.Scenes.Register(SceneName, scene => (farm, placed) = FarmBenchScene.Build(scene, buildings));
        host.Scenes.LoadNow(SceneName);
        for (var i = 0; i < 600 && !(farm?.IsLoaded ?? false); i++) host.Frame(1f / 60f);
        if (farm == null || !farm.IsLoaded) throw new InvalidOperationException("The farm did not load.");
        host.Frames(WarmUpFrames);
        return (farm, placed + 5);
    }

    /// <summary>Frame times while the camera sweeps across the whole map, zoomed out far enough to see much of it.</summary>
    private static double[] Measure(EngineHost host, FarmSceneHandles farm, Action? afterFrame = null)
    {
        farm.Camera.OrthographicSize = 6.5f;
        var times = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var t = i / (float)MeasuredFrames * MathF.PI * 2;
            var centre = new Vector2(2.5f + MathF.Cos(t) * 9f, -2f + MathF.Sin(t * 2) * 5f);
            var clamped = farm.TouchCamera.ClampCentre(centre);
            farm.Camera.Transform.Position = new Vector3(clamped, -10);
            var start = Stopwatch.GetTimestamp();
            host.Frame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            afterFrame?.Invoke();
        }
        return times;
    }

    private static int Clutter(EngineHost host) => host.FindObjectsOfType<GarbageController>().Count;

    private static double Percentile(double[] values, double p)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
