namespace Farmstead.Engine.Content;

/// <summary>Resolves every symbolic link along a path, so two paths can be compared by where they really lead.</summary>
internal static class RealPath
{
    // The same limit the operating systems use for chains of links (and loops).
    private const int MaxLinks = 40;

    /// <summary>The full path with each existing link component replaced by its final target; missing components are kept as written.</summary>
    public static string Of(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? string.Empty;
        var pending = new Stack<string>(
            full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var current = root;
        var links = 0;
        while (pending.Count > 0)
        {
            var next = Path.Combine(current, pending.Pop());
            // Not a link, or not there at all: either way the component stands as written.
            var target = new FileInfo(next).LinkTarget;

            if (target is null)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                throw new IOException($"Too many symbolic links while resolving {path}.");
            }

            // Restart from the link's target: its own components may be links too.
            var resolved = Path.GetFullPath(target, current);
            var resolvedRoot = Path.GetPathRoot(resolved) ?? string.Empty;
            foreach (var part in resolved[resolvedRoot.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                pending.Push(part);
            }

            current = resolvedRoot;
        }

        return Path.TrimEndingDirectorySeparator(current);
    }
}
