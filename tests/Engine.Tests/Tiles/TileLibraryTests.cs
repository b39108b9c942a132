/*
 * Tests how TileLibrary turns picture paths into tiles and keeps them for the running host. Each
 * test starts with a temporary content folder holding one tiny picture, and a headless host that
 * reads from it. Repeated loads must return the same object, missing pictures still give a tile,
 * and a new host starts afresh.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Data;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tiles;

namespace Farmstead.Engine.Tests.Tiles;

/// <summary>
/// Stays in the host collection because TileLibrary is reached through static calls that follow the
/// current host.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class TileLibraryTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly EngineHost _host;

    public TileLibraryTests()
    {
        // Folder and picture are in place before the host that reads them is created.
        Directory.CreateDirectory(_temp.File("Tiles"));
        File.WriteAllBytes(_temp.File("Tiles/White.png"), PngHeader(100, 50));
        _host = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = _temp.Path });
    }

    public void Dispose()
    {
        _host.Dispose();
        _temp.Dispose();
    }

    /// <summary>Just enough of a PNG for the headless device to read its size.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // Eight signature bytes come first; width sits at 16 and height at 20, highest byte first,
        // so 100 is stored as 0, 0, 0, 100. The bytes between stay zero.
        var bytes = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }.CopyTo(bytes, 0);
        bytes[16] = (byte)(width >> 24); bytes[17] = (byte)(width >> 16); bytes[18] = (byte)(width >> 8); bytes[19] = (byte)width;
        bytes[20] = (byte)(height >> 24); bytes[21] = (byte)(height >> 16); bytes[22] = (byte)(height >> 8); bytes[23] = (byte)height;
        return bytes;
    }

    [Fact]
    public void A_tile_is_made_once_per_path_from_the_picture_and_named_after_it()
    {
        var tile = TileLibrary.Load("Tiles\\White");

        Assert.Equal("White", tile.Name);
        Assert.NotNull(tile.Sprite);
        Assert.Equal(100, tile.Sprite!.Texture.Width);
        Assert.Equal(50, tile.Sprite.Texture.Height);
        Assert.Same(tile, TileLibrary.Load("Tiles\\White"));
        // Both slashes lead to the same tile, so the path is brought to one form before the
        // lookup.
        Assert.Same(tile, TileLibrary.Load("Tiles/White"));
    }

    [Fact]
    public void A_missing_picture_gives_a_distinct_named_tile_without_a_sprite_and_is_logged()
    {
        // Capture starts before the loads, or their messages would be missed.
        using var log = Log.BeginCapture();
        var red = TileLibrary.Load("Tiles\\Red");
        var green = TileLibrary.Load("Tiles\\Green");

        Assert.Equal("Red", red.Name);
        Assert.Null(red.Sprite);
        // Missing pictures don't share one blank tile, so they can still be told apart by name.
        Assert.NotSame(red, green);
        Assert.Same(red, TileLibrary.Load("Tiles/Red"));
        Assert.True(log.Contains("Tiles/Red"));
    }

    [Fact]
    public void A_new_host_makes_its_own_tiles()
    {
        var first = TileLibrary.Load("Tiles/White");
        // Dispose runs again on this host after the test, so a second call must do no harm.
        _host.Dispose();
        using var second = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = _temp.Path });
        Assert.NotSame(first, TileLibrary.Load("Tiles/White"));
    }
}
