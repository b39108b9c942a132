using Farmstead.Engine.Net;

namespace Farmstead.Game.Tests.Online;

/// <summary>A picture downloader that keeps each download open until the test ends it, and remembers the addresses asked for.</summary>
public sealed class FakePictures : IPictureDownloader
{
    public List<PictureDownload> Downloads { get; } = new();

    public PictureDownload Download(string url)
    {
        var download = new PictureDownload(url);
        Downloads.Add(download);
        return download;
    }

    /// <summary>The smallest PNG header the headless device reads a size from: a picture of the given size.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        bytes[16] = (byte)(width >> 24); bytes[17] = (byte)(width >> 16); bytes[18] = (byte)(width >> 8); bytes[19] = (byte)width;
        bytes[20] = (byte)(height >> 24); bytes[21] = (byte)(height >> 16); bytes[22] = (byte)(height >> 8); bytes[23] = (byte)height;
        return bytes;
    }
}
