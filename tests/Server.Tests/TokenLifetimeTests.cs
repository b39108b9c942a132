/*
 * Checks when sign-in tokens stop working by moving the fixture's clock forward instead of
 * waiting. Each test looks from two sides: the HTTP status a token earns, and the rows left in the
 * tokens table. The two can differ, because an expired token is refused before its row is removed.
 */
using System.Net;

namespace Farmstead.Server.Tests;

public class TokenLifetimeTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private async Task<HttpStatusCode> UseAsync(Player player)
    {
        using var response = await server.PostAsync($"brae/getAllFriends?id={player.Id}", player.Token);
        return response.StatusCode;
    }

    private long TokensOf(string id) => DatabaseSnapshot.Count(server.DatabasePath, $"SELECT COUNT(*) FROM tokens WHERE account_id = '{id}';");

    [Fact]
    public async Task A_token_in_use_lasts_and_one_left_unused_for_30_days_expires_and_is_swept()
    {
        var used = await server.GuestAsync("used");
        var idle = await server.GuestAsync("idle");
        // Six steps of 10 days: the used token reaches 60 days of age but is never idle for more
        // than 10, while the other is idle for all 60.
        for (var day = 0; day < 60; day += 10)
        {
            server.Clock.Advance(TimeSpan.FromDays(10));
            Assert.Equal(HttpStatusCode.OK, await UseAsync(used));
        }
        Assert.Equal(HttpStatusCode.Unauthorized, await UseAsync(idle));
        // Being refused does not delete the row.
        Assert.Equal(1, TokensOf(idle.Id));

        // The next sign-in of anyone sweeps the expired tokens away.
        await server.GuestAsync("sweeper");
        Assert.Equal(0, TokensOf(idle.Id));
        Assert.Equal(1, TokensOf(used.Id));
    }

    [Fact]
    public async Task An_account_keeps_its_20_most_recent_tokens()
    {
        var device = ServerFixture.UniqueId("many");
        var body = ServerFixture.GuestBody(device, "many-secret-0123456789");
        var tokens = new List<string>();
        for (var i = 0; i < 22; i++)
        {
            // Gives every sign-in its own time, so "most recent" has no ties.
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            tokens.Add((await server.PostJsonAsync("auth/guest", null, body)).GetProperty("token").GetString()!);
        }
        Assert.Equal(20, TokensOf(device));
        // Of 22 tokens the newest 20 stay, so indexes 0 and 1 are gone and 2 is the oldest
        // survivor.
        Assert.Equal(HttpStatusCode.Unauthorized, await UseAsync(new Player(device, tokens[0])));
        Assert.Equal(HttpStatusCode.Unauthorized, await UseAsync(new Player(device, tokens[1])));
        Assert.Equal(HttpStatusCode.OK, await UseAsync(new Player(device, tokens[2])));
        Assert.Equal(HttpStatusCode.OK, await UseAsync(new Player(device, tokens[^1])));
    }
}
