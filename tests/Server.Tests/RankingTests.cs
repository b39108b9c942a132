using System.Text.Json;

namespace Farmstead.Server.Tests;

public class RankingTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task Synced_players_page_by_level_then_id_across_a_page_boundary()
    {
        var levels = Enumerable.Range(0, 25).Select(i => 1 + i * 7 % 9).ToArray();
        var players = await Task.WhenAll(levels.Select((_, i) => server.GuestAsync($"rank{i:D2}")));
        for (var i = 0; i < players.Length; i++)
        {
            await server.SyncAsync(players[i], $"Ranked {i}", levels[i]);
        }
        var expected = players.Select((p, i) => (p.Id, Level: levels[i]))
            .OrderByDescending(p => p.Level).ThenBy(p => p.Id, StringComparer.Ordinal).ToList();
        var me = players[0];

        var page0 = await PageAsync(me, 0);
        var page1 = await PageAsync(me, 1);
        var page2 = await PageAsync(me, 2);

        var items0 = page0.GetProperty("farmUsers").EnumerateArray().ToList();
        var items1 = page1.GetProperty("farmUsers").EnumerateArray().ToList();
        Assert.Equal(20, items0.Count);
        Assert.Equal(5, items1.Count);
        Assert.Equal(0, page2.GetProperty("farmUsers").GetArrayLength());
        Assert.Equal(expected.Select(p => p.Id), items0.Concat(items1).Select(item => item.GetProperty("id").GetString()));
        Assert.Equal(expected.Select(p => p.Level), items0.Concat(items1).Select(item => item.GetProperty("level").GetInt32()));

        // Ranking profiles are parsed directly and name the same account as the row.
        foreach (var item in items0.Concat(items1))
        {
            Assert.Equal(item.GetProperty("id").GetString(), Profile.Parse(item.GetProperty("custom_data").GetString()!).mDeviceID);
        }

        var myRank = expected.FindIndex(p => p.Id == me.Id);
        foreach (var page in new[] { page0, page1, page2 })
        {
            Assert.Equal(myRank, page.GetProperty("rank_user").GetInt32());
            Assert.Equal(levels[0], page.GetProperty("level").GetInt32());
        }

        // A later sync at a new top level moves the player to the first place.
        await server.SyncAsync(me, "Ranked 0", 50);
        var after = await PageAsync(me, 0);
        Assert.Equal(0, after.GetProperty("rank_user").GetInt32());
        Assert.Equal(50, after.GetProperty("level").GetInt32());
        Assert.Equal(me.Id, after.GetProperty("farmUsers")[0].GetProperty("id").GetString());
        var reordered = expected.Where(p => p.Id != me.Id).Prepend((me.Id, 50)).ToList();
        Assert.Equal(reordered[20].Id, (await PageAsync(me, 1)).GetProperty("farmUsers")[0].GetProperty("id").GetString());
    }

    [Fact]
    public async Task A_player_who_never_synced_is_placed_after_everyone()
    {
        var newcomer = await server.GuestAsync("newcomer");
        var total = DatabaseSnapshot.Count(server.DatabasePath, "SELECT COUNT(*) FROM users;");
        var page = await PageAsync(newcomer, 0);
        Assert.Equal(total, page.GetProperty("rank_user").GetInt32());
        Assert.Equal(0, page.GetProperty("level").GetInt32());
    }

    private Task<JsonElement> PageAsync(Player player, int page) =>
        server.PostJsonAsync($"brae/getPageUserByLevel?userId={ServerFixture.Q(player.Id)}&count=20&page={page}", player.Token);
}
