namespace Farmstead.Engine.Drawing;

/// <summary>The ordered names of sorting layers; later layers draw over earlier ones. "Default" always exists.</summary>
public static class SortingLayers
{
    private static readonly object Gate = new();
    private static string[] _names = { "Default" };

    public static IReadOnlyList<string> Names => _names;

    /// <summary>Sets the full order of layers; "Default" is added in front when missing.</summary>
    public static void Define(params string[] names)
    {
        lock (Gate)
        {
            var list = new List<string>();
            if (Array.IndexOf(names, "Default") < 0) list.Add("Default");
            foreach (var n in names)
                if (!list.Contains(n)) list.Add(n);
            _names = list.ToArray();
            Version++;
        }
    }

    /// <summary>Bumped when the order changes, so sorted lists know to sort again.</summary>
    public static int Version { get; private set; }

    /// <summary>Position of the layer; an unknown name sorts with "Default".</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Array.IndexOf(_names, "Default");
        var i = Array.IndexOf(_names, name);
        return i >= 0 ? i : Array.IndexOf(_names, "Default");
    }
}
