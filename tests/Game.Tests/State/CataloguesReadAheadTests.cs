/*
 * Covers the three states in which the data hub can find Services.State.PreloadedCatalogs when it
 * wakes: finished, still running and failed. Each test sets the task first and then calls AddHub,
 * because the hub looks at it on waking.
 */
using Farmstead.Engine.Content;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

/// <summary>The hub takes the catalogues read on a worker while the window opened, without blocking its frame.</summary>
public sealed class CataloguesReadAheadTests : DataHostTest
{
    private static GameCatalogs Read() => GameCatalogs.Load(new ContentResources(TestContent.Root));

    [Fact]
    public void Catalogues_read_by_the_time_the_hub_wakes_are_in_place_at_once()
    {
        var catalogs = Read();
        Services.State.PreloadedCatalogs = Task.FromResult(catalogs);

        AddHub();

        Assert.Same(catalogs.Shop, GameData.ShopAsset);
        Assert.Null(Services.State.PreloadedCatalogs);
    }

    [Fact]
    public void Catalogues_still_being_read_arrive_on_the_main_thread_with_the_next_frame()
    {
        // A task finished by hand, so the test decides when the read ends.
        var reading = new TaskCompletionSource<GameCatalogs>();
        Services.State.PreloadedCatalogs = reading.Task;
        var catalogs = Read();

        AddHub();
        Assert.Null(GameData.ShopAsset);
        var worker = new Thread(() => reading.SetResult(catalogs));
        worker.Start();
        worker.Join();
        // The worker has finished, yet nothing may change until a frame runs: the result is handed
        // over on the main thread, not on the one that completed the task.
        Assert.Null(GameData.ShopAsset);
        Host.Frame(0.01f);

        Assert.Same(catalogs.Shop, GameData.ShopAsset);
    }

    [Fact]
    public void A_read_ahead_that_failed_is_done_again_in_place_and_logged()
    {
        Services.State.PreloadedCatalogs = Task.FromException<GameCatalogs>(new IOException("disk gone"));
        using var log = Log.BeginCapture();

        AddHub();

        Assert.NotNull(GameData.ShopAsset);
        Assert.True(log.Contains("the catalogues read ahead failed"));
    }
}
