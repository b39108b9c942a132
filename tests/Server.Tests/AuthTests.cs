/*
 * Checks sign-in over HTTP against a running server: provider accounts, guest devices, sign-out,
 * stored tokens and generated pictures. The tests share one ServerFixture and its database, so
 * they build names and device ids with UniqueId to keep out of each other's way. Body and Guest
 * make the request texts, StatusAsync gives just the status where that is the point, and
 * PostJsonAsync gives the answer whose id and token later steps use. The restart test instead runs
 * two fixtures of its own, one after the other, on one database file.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class AuthTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private static string Body(string provider, string name, string password, string pictureUrl = "") =>
        ServerFixture.ProviderBody(provider, name, password, pictureUrl);

    private static string Guest(string deviceId, string secret) => ServerFixture.GuestBody(deviceId, secret);

    /// <summary>
    /// Sends a null token, as a player who has not signed in yet, and disposes the response once
    /// its status is read.
    /// </summary>
    private async Task<HttpStatusCode> StatusAsync(string path, string body)
    {
        using var response = await server.PostAsync(path, null, body);
        return response.StatusCode;
    }

    /// <summary>
    /// Ids are digits only, 21 of them for google and 16 for facebook, so a change to how ids are
    /// made has to keep both lengths.
    /// </summary>
    [Theory]
    [InlineData("google", 21)]
    [InlineData("facebook", 16)]
    public async Task A_created_provider_account_signs_in_with_its_id_profile_and_a_working_token(string provider, int idLength)
    {
        // The slice throws if UniqueId gives fewer than 16 characters.
        var name = ServerFixture.UniqueId("Rosa")[..16];
        var created = await server.PostJsonAsync("auth/provider/register", null, Body(provider, name, "hunter22", "https://pictures.example.com/rosa.png"));
        // Signing in with the name in capitals must reach the same account. The name assertion
        // below then shows that the registered spelling comes back, not the typed one.
        var signedIn = await server.PostJsonAsync("auth/provider/login", null, Body(provider, name.ToUpperInvariant(), "hunter22"));

        var id = created.GetProperty("id").GetString()!;
        Assert.Equal(idLength, id.Length);
        Assert.All(id, c => Assert.True(char.IsAsciiDigit(c)));
        Assert.Equal(id, signedIn.GetProperty("id").GetString());
        Assert.Equal(name, signedIn.GetProperty("name").GetString());
        Assert.Equal("https://pictures.example.com/rosa.png", signedIn.GetProperty("pictureUrl").GetString());
        var token = signedIn.GetProperty("token").GetString()!;
        // Registering and signing in give different tokens. A new account has no friends, so the
        // empty list also proves that the second token is accepted for this id.
        Assert.NotEqual(created.GetProperty("token").GetString(), token);
        Assert.Equal("[]", await server.PostOkAsync($"brae/getAllFriends?id={id}", token));
    }

    [Fact]
    public async Task Wrong_password_unknown_name_and_taken_name_are_refused()
    {
        var name = ServerFixture.UniqueId("Tom")[..14];
        Assert.Equal(HttpStatusCode.OK, await StatusAsync("auth/provider/register", Body("google", name, "correct-horse")));

        // Just the case of the last letter differs, so passwords, unlike names, are compared by
        // case.
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/provider/login", Body("google", name, "correct-horsE")));
        // An unknown name gets the same 401 as a wrong password, so the status does not tell the
        // two apart.
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/provider/login", Body("google", name + "x", "correct-horse")));
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/provider/login", Body("facebook", name, "correct-horse")));
        // The lower-case spelling counts as the taken name, so this is a 409 even with another
        // password.
        Assert.Equal(HttpStatusCode.Conflict, await StatusAsync("auth/provider/register", Body("google", name.ToLowerInvariant(), "other-password")));
        // The same name at the other provider is another account.
        Assert.Equal(HttpStatusCode.OK, await StatusAsync("auth/provider/register", Body("facebook", name, "other-password")));
    }

    /// <summary>
    /// The rows cover an unaccepted provider, a two-letter name, a five-letter password, picture
    /// addresses with a file scheme, a loopback host and a private host, and names holding U+202E
    /// (right-to-left override) or U+200B (zero-width space), which a reader would not see on
    /// screen.
    /// </summary>
    [Theory]
    [InlineData("apple", "Valid Name", "password1", "")]
    [InlineData("google", "ab", "password1", "")]
    [InlineData("google", "Valid Name", "short", "")]
    [InlineData("google", "Valid Name", "password1", "file:///etc/passwd")]
    [InlineData("google", "Valid Name", "password1", "http://127.0.0.1/rosa.png")]
    [InlineData("google", "Valid Name", "password1", "http://192.168.1.1/admin.png")]
    [InlineData("google", "Bad\u202Ename", "password1", "")]
    [InlineData("google", "Zero\u200Bwidth", "password1", "")]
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
        // The first sign-in tied the device to its secret. This one has the same length, 23
        // characters, so the 401 comes from the mismatch and not from the format.
        Assert.Equal(HttpStatusCode.Unauthorized, await StatusAsync("auth/guest", Guest(device, "someone-elses-secret-99")));
        Assert.Equal(HttpStatusCode.BadRequest, await StatusAsync("auth/guest", Guest("bad/device", "first-secret-0123456789")));
        // A fresh device id makes sure the 400 comes from the short secret and not from a mismatch
        // with a stored one.
        Assert.Equal(HttpStatusCode.BadRequest, await StatusAsync("auth/guest", Guest(ServerFixture.UniqueId("device"), "short")));
    }

    [Fact]
    public async Task A_guest_cannot_claim_a_provider_account_id()
    {
        var created = await server.PostJsonAsync("auth/provider/register", null, Body("google", ServerFixture.UniqueId("Ann")[..14], "password1"));
        // Guest and provider accounts share one space of ids. No guest has used this id before,
        // yet the sign-in must be a 409, or a guest could get a token for someone else's account.
        var providerId = created.GetProperty("id").GetString()!;
        Assert.Equal(HttpStatusCode.Conflict, await StatusAsync("auth/guest", Guest(providerId, "guessing-secret-0123")));
    }

    [Fact]
    public async Task Signing_out_revokes_only_that_token()
    {
        var device = ServerFixture.UniqueId("leaving");
        // Two sign-ins of one device give two tokens that are valid side by side, so signing out
        // has to go by token and not by player.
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
            // Declared outside the inner try because both outlive the first server: the second one
            // must accept the same token.
            string token, id;
            var first = new ServerFixture(database);
            await first.InitializeAsync();
            try
            {
                var player = await first.GuestAsync("restart");
                (id, token) = (player.Id, player.Token);
                // The sync gives the player a name and level in the ranking, which is read after
                // the restart to show that the data is kept too.
                await first.SyncAsync(player, "Before Restart", 3);
            }
            finally
            {
                // The first server has to be down before the file is read and before the second
                // server opens it.
                await first.DisposeAsync();
            }
            var stored = DatabaseSnapshot.Take(database);
            Assert.DoesNotContain(token, stored);
            // The expected hash is the SHA-256 of the token's UTF-8 bytes in upper-case hex.
            // DatabaseSnapshot writes blobs in that same form, so a hash stored as raw bytes is
            // found as well.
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

    [Fact]
    public async Task A_provider_account_without_a_picture_gets_a_generated_one_from_the_server()
    {
        var created = await server.PostJsonAsync("auth/provider/register", null, Body("google", ServerFixture.UniqueId("Pic")[..14], "password1"));
        var id = created.GetProperty("id").GetString()!;
        var address = created.GetProperty("pictureUrl").GetString()!;
        // There is no slash between the two parts, so BaseAddress has to end with one.
        Assert.Equal($"{server.Server.BaseAddress}avatars/{id}.png", address);

        // The game's picture loader asks with a plain GET and no token.
        using var first = await server.Http.GetAsync(address);
        var png = await first.Content.ReadAsByteArrayAsync();
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal("image/png", first.Content.Headers.ContentType!.MediaType);
        Assert.Equal(PngSignature, png[..8]);
        // A PNG starts with 8 signature bytes, then 4 bytes of chunk length and 4 of chunk type,
        // so the image width is the big-endian number at offset 16.
        Assert.Equal(128, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        // A second request must give the same bytes, and the other account below must get
        // different ones: the picture follows from the account.
        Assert.Equal(png, await server.Http.GetByteArrayAsync(address));

        var other = await server.PostJsonAsync("auth/provider/register", null, Body("facebook", ServerFixture.UniqueId("Pic")[..14], "password1"));
        Assert.NotEqual(png, await server.Http.GetByteArrayAsync(other.GetProperty("pictureUrl").GetString()!));

        var guest = await server.GuestAsync("pictureless");
        using var none = await server.Http.GetAsync($"avatars/{guest.Id}.png");
        Assert.Equal(HttpStatusCode.NotFound, none.StatusCode);
    }

    [Fact]
    public async Task Look_alike_names_are_one_name()
    {
        var plain = "rosa" + ServerFixture.UniqueId("")[1..9];
        // Moves ASCII letters and digits to their full-width forms: 'R' is 0x52, and 0x52 - 0x20 +
        // 0xFF00 = 0xFF32. Other characters stay as they are. The capitals make the name differ in
        // case as well.
        var wide = string.Concat(plain.ToUpperInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? (char)(c - 0x20 + 0xFF00) : c));
        Assert.Equal(HttpStatusCode.OK, await StatusAsync("auth/provider/register", Body("google", plain, "password1")));

        Assert.Equal(HttpStatusCode.Conflict, await StatusAsync("auth/provider/register", Body("google", wide, "password2")));
        var signedIn = await server.PostJsonAsync("auth/provider/login", null, Body("google", wide, "password1"));
        Assert.Equal(plain, signedIn.GetProperty("name").GetString());
    }

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
}
