/*
 * Sends farm profiles to a test server over HTTP and checks what it keeps, accepts or finds
 * afterwards. The tests sign in fresh guests through the ServerFixture that the class shares, sync
 * a profile, then read it back by ranking or search where the result matters. Farms made by one
 * test stay visible to the others, so lookups go by player id.
 */
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class SyncTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Theory]
    [InlineData("Zoë Nuñez", 1, 0)]
    [InlineData("農場の花子", 100_000, 2_000_000_000)]
    [InlineData("Farmer 🌻🐔", 50, 123)]
    [InlineData("", 1, 0)]
    public async Task Names_and_values_a_farm_can_have_are_kept_as_sent(string name, int level, int gold)
    {
        var player = await server.GuestAsync("keeper");
        var fields = server.SyncFields(player, name, level);
        // Set after SyncFields and before serializing, so this gold is the value sent.
        fields["gold"] = gold;
        await server.PostOkAsync("brae/synUserData?currentTime=1", player.Token, JsonSerializer.Serialize(fields));

        var ranking = await server.PostJsonAsync($"brae/getPageUserByLevel?userId={player.Id}&count=100&page=0", player.Token);
        // Reads one page of 100, so the farm must rank within it; Single also fails on a duplicate
        // entry.
        var me = Assert.Single(ranking.GetProperty("farmUsers").EnumerateArray(), item => item.GetProperty("id").GetString() == player.Id);
        Assert.Equal(name, me.GetProperty("name").GetString());
        Assert.Equal(level, me.GetProperty("level").GetInt32());
        Assert.Equal(gold, me.GetProperty("gold").GetInt32());
    }

    [Theory]
    [InlineData("https://pictures.example.com/me.png")]
    [InlineData("http://93.184.215.14/me.png")]
    [InlineData("own avatar")]
    [InlineData("http://127.0.0.1:41999/avatars/1234567890123456.png")]
    public async Task A_profile_may_point_at_a_public_picture_or_at_this_servers_avatars(string picture)
    {
        var player = await server.GuestAsync("pictured");
        // Attribute arguments must be constants, so "own avatar" marks the case whose address
        // depends on the running server.
        var address = picture == "own avatar" ? $"{server.Server.BaseAddress}avatars/1234567890123456.png" : picture;
        var profile = JsonSerializer.Serialize(new Dictionary<string, object> { ["mDeviceID"] = player.Id, ["mName"] = "Pictured", ["urlIcGoogle"] = address });
        await server.SyncAsync(player, "Pictured", 3, profile);
    }

    [Fact]
    public async Task Search_compares_names_folded_so_look_alikes_find_each_other()
    {
        var wide = await server.GuestAsync("wide");
        // Full-width capitals here against plain lower case below: a match needs both width and
        // case folded.
        await server.SyncAsync(wide, "Ｐｅｎｅｌｏｐｅ Ｗｉｄｅ", 2);
        var seeker = await server.SyncedGuestAsync("seeker");

        var found = await server.SearchAsync(seeker, "penelope wide");
        Assert.Contains(found.EnumerateArray(), item => item.GetProperty("id").GetString() == wide.Id);
    }
}
