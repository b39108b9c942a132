namespace Farmstead.Game.Framework;

/// <summary>Runs a tick list over a copy of itself, each callback on its own so one failure cannot stop the rest.</summary>
internal static class TickCallbacks
{
    public static void Run(List<Action> list, ref Action[] scratch, string source)
    {
        var n = list.Count;
        if (n == 0) return;
        if (scratch.Length < n) scratch = new Action[Math.Max(n, scratch.Length * 2)];
        list.CopyTo(scratch);
        for (var i = 0; i < n; i++)
        {
            var callback = scratch[i];
            scratch[i] = null!;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception($"{source} tick: {Describe(callback)}", e);
            }
        }
    }

    /// <summary>"Class.Method" of a callback, naming the class that wrote it rather than a compiler-made closure.</summary>
    public static string Describe(Delegate callback)
    {
        var type = callback.Method.DeclaringType;
        while (type != null && type.Name.StartsWith('<') && type.DeclaringType != null) type = type.DeclaringType;
        return $"{type?.Name ?? "callback"}.{callback.Method.Name}";
    }
}
