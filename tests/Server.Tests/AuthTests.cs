using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class AuthTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private static string Body(string provider, string name, string password, string pictureUrl = "") =>
        JsonSerializer.Serialize(new { provider, name, password, pictureUrl });

    private static string Guest(string deviceId, string secret) => JsonSerializer.Serialize(new { deviceId, secret });

    private async Task<HttpStatusCode> StatusAsync(string path, string body)
    {
        using var response = await server.PostAsync(path, null, body);
        return response.StatusCode;
    }

    [Theory]
    [InlineData("google", 21)]
    [InlineData("facebook", 16)]
    public async Task A_created_provider_account_signs_in_with_its_id_profile_and_a_working_token(string provider, int idLength)
    {
        var name = ServerFixture.UniqueId("Rosa")[..16];
        var created = await server.PostJsonAsync("auth/provider/register", null, Body(provider, name, "hunter22", "http://127.0.0.1/rosa.png"));
        var signedIn = await server.PostJsonAsync("auth/provider/login", null, Body(provider, name.ToUpperInvariant(), "hunter22"));

        var id = created.GetProperty("id").GetString()!;
        Assert.Equal(idLength, id.Length);
        Assert.All(id, c => Assert.True(char.IsAsciiDigit(c)));
        Assert.Equal(id, signedIn.GetProperty("id").GetString());
        Assert.Equal(name, signedIn.GetProperty("name").GetString());
        Assert.Equal("http://127.0.0.1/rosa.png", signedIn.GetProperty("pictureUrl").GetString());
        var token = signedIn.GetProperty("token").GetString()!;
        Assert.NotEqual(created.GetProperty("token").GetString(), token);
        Assert.Equal("[]", await server.PostOkAsync($"brae/getAllFriends?id={id}", token));
    }

    [Fact]
    public async Task Wrong_password_unknown_name_and_taken_name_are_refused()
    {
        var name = ServerFixture.UniqueId("Tom")[..14];
        Assert.Equal(HttpStatusCode.OK, await StatusAsync("auth/provider/register", Body("google", name, "correct-horse")));

        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/provider/login", Body("google", name, "correct-horsE")));
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/provider/login", Body("google", name + "x", "correct-horse")));
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/provider/login", Body("facebook", name, "correct-horse")));
        Assert.Equal(HttpStatusCode.Conflict, await StatusAsync("auth/provider/register", Body("google", name.ToLowerInvariant(), "other-password")));
        // The same name at the other provider is another account.
        Assert.Equal(HttpStatusCode.OK, await StatusAsync("auth/provider/register", Body("facebook", name, "other-password")));
    }

    [Theory]
    [InlineData("apple", "Valid Name", "password1", "")]
    [InlineData("google", "ab", "password1", "")]
    [InlineData("google", "Valid Name", "short", "")]
    [InlineData("google", "Valid Name", "password1", "file:///etc/passwd")]
    public async Task Account_creation_checks_its_input(string provider, string name, string password, string picture)
    {
        Assert.Equal(HttpStatusCode.BadRequest, await StatusAsync("auth/provider/register", Body(provider, name, password, picture)));
    }

    [Fact]
    public async Task A_guest_device_registers_its_secret_on_first_sign_in_and_must_match_it_later()
    {
        var device = ServerFixture.UniqueId("device");
        var first = await server.PostJsonAsync("auth/guest", null, Guest(device, "first-secret-0123456789"));
        var again = await server.PostJsonAsync("auth/guest", null, Guest(device, "first-secret-0123456789"));

        Assert.Equal(device, first.GetProperty("id").GetString());
        Assert.Equal(device, again.GetProperty("id").GetString());
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/guest", Guest(device, "someone-elses-secret-99")));
        Assert.Equal(HttpStatusCode.BadRequest, await StatusAsync("auth/guest", Guest("bad/device", "first-secret-0123456789")));
        Assert.Equal(HttpStatusCode.BadRequest, await StatusAsync("auth/guest", Guest(ServerFixture.UniqueId("device"), "short")));
    }

    [Fact]
    public async Task A_guest_cannot_claim_a_provider_account_id()
    {
        var created = await server.PostJsonAsync("auth/provider/register", null, Body("google", ServerFixture.UniqueId("Ann")[..14], "password1"));
        var providerId = created.GetProperty("id").GetString()!;
        Assert.Equal(HttpStatusCode.Conflict, await StatusAsync("auth/guest", Guest(providerId, "guessing-secret-0123")));
    }

    [Fact]
    public async Task Signing_out_revokes_only_that_token()
    {
        var device = ServerFixture.UniqueId("leaving");
        var one = (await server.PostJsonAsync("auth/guest", null, Guest(device, "leaving-secret-0123456"))).GetProperty("token").GetString()!;
        var two = (await server.PostJsonAsync("auth/guest", null, Guest(device, "leaving-secret-0123456"))).GetProperty("token").GetString()!;

        await server.PostOkAsync("auth/logout", one);

        using var revoked = await server.PostAsync($"brae/getAllFriends?id={device}", one);
        Assert.Equal(HttpStatusCode.Unauthorized, revoked.StatusCode);
        await server.PostOkAsync($"brae/getAllFriends?id={device}", two);
    }

    [Fact]
    public async Task Tokens_are_kept_hashed_and_survive_a_restart_on_the_same_database()
    {
        var directory = Path.Combine(Path.GetTempPath(), "farmstead-restart-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var database = Path.Combine(directory, "game.db");
        try
        {
            string token, id;
            var first = new ServerFixture(database);
            await first.InitializeAsync();
            try
            {
                var player = await first.GuestAsync("restart");
                (id, token) = (player.Id, player.Token);
                await first.SyncAsync(player, "Before Restart", 3);
            }
            finally
            {
                await first.DisposeAsync();
            }
            var stored = DatabaseSnapshot.Take(database);
            Assert.DoesNotContain(token, stored);
            Assert.Contains(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token))), stored);

            var second = new ServerFixture(database);
            await second.InitializeAsync();
            try
            {
                var ranking = await second.PostJsonAsync($"brae/getPageUserByLevel?userId={id}&count=20&page=0", token);
                Assert.Equal("Before Restart", ranking.GetProperty("farmUsers")[0].GetProperty("name").GetString());
            }
            finally
            {
                await second.DisposeAsync();
            }
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
