/*
 * Turns content paths into decoded textures, sounds and fonts, keeping one dictionary for each
 * kind. A lookup answers from its dictionary when it can; otherwise it reads bytes through the
 * content resources, has the graphics or audio device decode them, and stores the outcome even
 * when that is null. Sprites go through the texture lookup and are not stored here.
 */
using Farmstead.Engine.Audio;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Content;

/// <summary>Pictures, sounds and fonts from the content folder, decoded once and kept by path.</summary>
public sealed class AssetCache
{
    private static readonly string[] PictureExtensions = { ".png", ".jpg" };
    private static readonly string[] SoundExtensions = { ".wav", ".ogg", ".mp3" };

    private readonly ContentResources _content;
    private readonly IGraphicsDevice _graphics;
    private readonly IAudioDevice _audio;
    /// <summary>
    /// Keys are paths exactly as callers write them, so "ui/tree" and "ui/tree.png" take separate
    /// entries. A null value records a lookup that failed.
    /// </summary>
    private readonly Dictionary<string, Texture?> _textures = new();
    private readonly Dictionary<string, Sound?> _sounds = new();
    private readonly Dictionary<(string, int), Font?> _fonts = new();

    public AssetCache(ContentResources content, IGraphicsDevice graphics, IAudioDevice audio)
    {
        _content = content;
        _graphics = graphics;
        _audio = audio;
    }

    public ContentResources Content => _content;

    /// <summary>A picture by content path, with or without its extension; null (logged once) when missing.</summary>
    public Texture? Texture(string path)
    {
        // A stored null also counts as a hit, so a missing picture is neither read nor logged
        // again.
        if (_textures.TryGetValue(path, out var cached)) return cached;
        var bytes = LoadWithExtensions(path, PictureExtensions);
        var texture = bytes == null ? null : _graphics.LoadTexture(bytes, path);
        if (texture == null) Log.Warning($"AssetCache: no picture at '{path}'.");
        _textures[path] = texture;
        return texture;
    }

    /// <summary>A sprite covering a whole picture.</summary>
    public Sprite? Sprite(string path, float pixelsPerUnit = 100f)
    {
        var t = Texture(path);
        return t == null ? null : Drawing.Sprite.FromTexture(t, pixelsPerUnit);
    }

    public Sound? Sound(string path)
    {
        if (_sounds.TryGetValue(path, out var cached)) return cached;
        var bytes = LoadWithExtensions(path, SoundExtensions);
        var sound = bytes == null ? null : _audio.LoadSound(bytes, path);
        if (sound == null) Log.Warning($"AssetCache: no sound at '{path}'.");
        _sounds[path] = sound;
        return sound;
    }

    /// <summary>A TrueType font rasterised at <paramref name="baseSize"/> with the given code points.</summary>
    public Font? Font(string path, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        if (_fonts.TryGetValue((path, baseSize), out var cached)) return cached;
        // No extension is tried for fonts, so the path must name the file in full.
        var bytes = _content.LoadBytes(path);
        var font = bytes == null ? null : _graphics.LoadFont(bytes, path, baseSize, codepoints);
        if (font == null) Log.Warning($"AssetCache: no font at '{path}'.");
        _fonts[(path, baseSize)] = font;
        return font;
    }

    private byte[]? LoadWithExtensions(string path, string[] extensions)
    {
        // Any extension turns the search off: "ui/tree.bmp" is tried only as written, while
        // "ui/tree" tries "ui/tree.png" and then "ui/tree.jpg" for pictures. Array order therefore
        // decides which file wins when several exist.
        if (Path.HasExtension(path)) return _content.LoadBytes(path);
        foreach (var ext in extensions)
        {
            var bytes = _content.LoadBytes(path + ext);
            if (bytes != null) return bytes;
        }
        return null;
    }
}
