using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Content;

/// <summary>
/// Reads content files by relative path ("lg/en.txt") from one content folder and never from outside it:
/// absolute paths, "..", drive letters, backslashes and links leading out are refused (null, and logged).
/// </summary>
public sealed class ContentResources
{
    private static readonly string[] TextExtensions = [".txt", ".json"];

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string _realRoot;

    /// <summary>Serves files from the given content folder (which may itself be reached through a link).</summary>
    public ContentResources(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        Root = Path.GetFullPath(contentFolder);
        _realRoot = RealPath.Of(Root);
    }

    /// <summary>The full path of the content folder.</summary>
    public string Root { get; }

    /// <summary>The file's text (UTF-8), or null when missing or refused; without an extension, tries the path as is, then .txt, then .json.</summary>
    public string? LoadText(string path)
    {
        var file = Find(path, TextExtensions);
        return file is null ? null : Read(path, file, File.ReadAllText);
    }

    /// <summary>The file's bytes, or null when missing or refused; the path is used exactly as given.</summary>
    public byte[]? LoadBytes(string path)
    {
        var file = Find(path, []);
        return file is null ? null : Read(path, file, File.ReadAllBytes);
    }

    /// <summary>True when LoadBytes or LoadText would find a file for the path.</summary>
    public bool Exists(string path) => Find(path, TextExtensions) is not null;

    /// <summary>
    /// The content paths of the files directly in folder ("" for the top) whose extension matches ("json" or ".json"; empty for all), in ordinal order.
    /// </summary>
    public IEnumerable<string> List(string folder, string extension)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(extension);
        if (Resolve(folder, allowRoot: true) is not { } directory || !Directory.Exists(directory))
        {
            return [];
        }

        var wanted = extension.Length == 0 || extension.StartsWith('.') ? extension : "." + extension;
        var prefix = folder.Length == 0 ? string.Empty : folder.TrimEnd('/') + "/";
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            var name = Path.GetFileName(file);
            if (wanted.Length > 0 && !string.Equals(Path.GetExtension(name), wanted, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // A link in the folder that leads outside is left out, as loading it would be refused.
            if (Inside(file))
            {
                found.Add(prefix + name);
            }
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private string? Find(string path, string[] fallbackExtensions)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Resolve(path, allowRoot: false) is not { } candidate)
        {
            return null;
        }

        if (File.Exists(candidate))
        {
            return candidate;
        }

        if (Path.GetExtension(path.AsSpan(path.LastIndexOf('/') + 1)).Length > 0)
        {
            return null;
        }

        foreach (var extension in fallbackExtensions)
        {
            if (File.Exists(candidate + extension))
            {
                return Confirmed(path + extension, candidate + extension);
            }
        }

        return null;
    }

    /// <summary>The full path for a well-formed content path, or null (logged) when its form is refused.</summary>
    private string? Resolve(string path, bool allowRoot)
    {
        if (ContentPath.Problem(path, allowRoot) is { } problem)
        {
            Log.Warning($"Content path \"{path}\" refused: {problem}.");
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Root, path));
        if (!Inside(full, allowRoot))
        {
            Log.Warning($"Content path \"{path}\" refused: it leads outside the content folder.");
            return null;
        }

        return full;
    }

    private string? Confirmed(string path, string file)
    {
        if (Inside(file))
        {
            return file;
        }

        Log.Warning($"Content path \"{path}\" refused: it leads outside the content folder.");
        return null;
    }

    private bool Inside(string file, bool allowRoot = false)
    {
        try
        {
            var real = RealPath.Of(file);
            return Within(_realRoot, real) || (allowRoot && string.Equals(real, _realRoot, PathComparison));
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool Within(string root, string candidate)
    {
        if (candidate.Length <= root.Length)
        {
            return false;
        }

        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return candidate.StartsWith(rootWithSeparator, PathComparison);
    }

    private static T? Read<T>(string path, string file, Func<string, T> read)
        where T : class
    {
        try
        {
            return read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Could not read content \"{path}\"", e);
            return null;
        }
    }
}
