using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farmstead.Engine.Raylib;

/// <summary>Reads the frame being drawn back from the GPU and writes pictures as PNG.</summary>
internal static unsafe class ScreenCapture
{
    /// <summary>The pixels drawn so far this frame; the caller unloads the image.</summary>
    public static Image ReadFrame()
    {
        // Draws still waiting in raylib's batch are not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        return RL.LoadImageFromScreen();
    }

    /// <summary>Encodes an image as PNG bytes into the file (whatever its extension), creating its folder.</summary>
    public static bool WritePng(Image image, string path)
    {
        if (image.Data == null) return false;
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
            png = RL.ExportImageToMemory(image, (sbyte*)type, &size);
        if (png == null || size <= 0) return false;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
            return true;
        }
        finally
        {
            RL.MemFree(png);
        }
    }
}
