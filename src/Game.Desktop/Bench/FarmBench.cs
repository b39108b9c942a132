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
/// Times the farm scene with every area open, the given number of buildings, all the clutter and the farm screen
/// over it: frames in the real window at 1280×720 while the camera sweeps the map, at the default zoom and zoomed
/// out as far as the camera allows, one line of figures per view (frame time p50 and p95, raylib draw calls and
/// managed bytes allocated per frame); then the same scene headless, where a frame is the game's own logic and
/// the engine's drawing work into a device that draws nothing. Frames are not capped, whatever the game's own rate.
/// </summary>
public static class FarmBench
{
    private const string SceneName = "FarmBench";
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    /// <summary>A camera size larger than any the farm allows: the camera clamps it to its widest.</summary>
    private const float Widest = 1000f;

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
            Window(content, data, buildings, output);
            Headless(content, data, buildings, output);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return DesktopApp.ExitOk;
    }

    private static void Window(string content, string data, int buildings, TextWriter output)
    {
        // The game's window uses no multisampling; the benchmark draws as it does, without a frame cap.
        using var backend = DesktopApp.OpenBackend(new RaylibWindowOptions { VSync = false, Resizable = false, Msaa = false, TargetFps = 0 }, audio: false);
        using var host = new EngineHost(backend, new EngineOptions { ContentRoot = content, UserDataDir = data });
        var (farm, placed) = Load(host, buildings, withScreen: true);
        var graphics = backend.RaylibGraphics;
        foreach (var (view, size) in new[] { ("default", farm.Camera.OrthographicSize), ("widest", Widest) })
        {
            farm.Camera.OrthographicSize = size;
            farm.TouchCamera.Clamp();
            var zoom = farm.Camera.OrthographicSize;
            host.Frames(WarmUpFrames);
            var present = new double[MeasuredFrames];
            var batches = new double[MeasuredFrames];
            var run = Measure(host, farm, i =>
            {
                present[i] = graphics.LastPresentMilliseconds;
                batches[i] = graphics.LastFrameBatches;
            });
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"farm view={view} camera_size={zoom:F2} window={graphics.ScreenWidth}x{graphics.ScreenHeight} buildings={placed} clutter={Clutter(host)} frames={MeasuredFrames} " +
                $"frame_p50_ms={Percentile(run.Times, 0.5):F3} frame_p95_ms={Percentile(run.Times, 0.95):F3} frame_max_ms={Max(run.Times):F3} " +
                $"present_p50_ms={Percentile(present, 0.5):F3} batches_per_frame={Max(batches):F0} alloc_bytes_per_frame={run.AllocatedPerFrame} " +
                $"drawn={host.WorldRendering.LastDrawn} culled={host.WorldRendering.LastCulled}"));
        }
    }

    private static void Headless(string content, string data, int buildings, TextWriter output)
    {
        using var host = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = content, UserDataDir = data });
        HeadlessBackend.Of(host).RecordingGraphics.Recording = false;
        var (farm, placed) = Load(host, buildings, withScreen: false);
        farm.Camera.OrthographicSize = 6.5f;
        host.Frames(WarmUpFrames);
        var run = Measure(host, farm);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"farm headless buildings={placed} clutter={Clutter(host)} frames={MeasuredFrames} logic_p50_ms={Percentile(run.Times, 0.5):F3} logic_p95_ms={Percentile(run.Times, 0.95):F3} logic_mean_ms={run.Times.Average():F3} alloc_bytes_per_frame={run.AllocatedPerFrame}"));
    }

    /// <summary>Builds the full farm (with the farm screen over it when asked) and runs it until its areas and buildings have loaded.</summary>
    private static (FarmSceneHandles Farm, int Placed) Load(EngineHost host, int buildings, bool withScreen)
    {
        FarmSceneHandles? farm = null;
        var placed = 0;
        host.Scenes.Register(SceneName, scene => (farm, placed) = FarmBenchScene.Build(scene, buildings, withScreen));
        host.Scenes.LoadNow(SceneName);
        for (var i = 0; i < 600 && !(farm?.IsLoaded ?? false); i++) host.Frame(1f / 60f);
        if (farm == null || !farm.IsLoaded) throw new InvalidOperationException("The farm did not load.");
        host.Frames(WarmUpFrames);
        return (farm, placed + 5);
    }

    /// <summary>
    /// Frame times while the camera sweeps across the whole map at its current size, and the managed bytes the
    /// frames allocated on this thread, per frame rounded up (so any allocation at all shows).
    /// </summary>
    private static (double[] Times, long AllocatedPerFrame) Measure(EngineHost host, FarmSceneHandles farm, Action<int>? afterFrame = null)
    {
        var times = new double[MeasuredFrames];
        long allocated = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var t = i / (float)MeasuredFrames * MathF.PI * 2;
            var centre = new Vector2(2.5f + MathF.Cos(t) * 9f, -2f + MathF.Sin(t * 2) * 5f);
            var clamped = farm.TouchCamera.ClampCentre(centre);
            farm.Camera.Transform.Position = new Vector3(clamped, -10);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Frame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            afterFrame?.Invoke(i);
        }
        return (times, (allocated + MeasuredFrames - 1) / MeasuredFrames);
    }

    private static int Clutter(EngineHost host) => host.FindObjectsOfType<GarbageController>().Count;

    private static double Max(double[] values)
    {
        var max = double.MinValue;
        foreach (var v in values) max = Math.Max(max, v);
        return max;
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
