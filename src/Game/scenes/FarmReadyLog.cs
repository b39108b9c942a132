using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Game.Scenes;

/// <summary>Logs, once per run, how long the game took from its launch to the first farm frame (the start-up time).</summary>
public class FarmReadyLog : Component
{
    public const string Line = "Farmstead farm ready after ";

    // Kept with the host: one run, one line.
    private sealed class Logged;

    protected override void Start()
    {
        var services = GameObject.Host.Services;
        if (services.Find<Logged>() != null) return;
        services.Set(new Logged());
        double seconds;
        try
        {
            using var process = Process.GetCurrentProcess();
            seconds = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalSeconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return;
        }
        Log.Info(Line + seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s");
    }
}
