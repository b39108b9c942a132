/*
 * Checks how failed sign-ins are limited per account, per guest device and per address. Each test
 * passes its body to WithServerAsync, which starts a fixture, runs the body and stops the server
 * even when an assertion fails. Time passes for the server only through its manual clock, so
 * lockouts of 15 minutes end at once after Advance.
 */
using System.Net;

namespace Farmstead.Server.Tests;

/// <summary>Each test has a server of its own: the failures counted for one address would reach into the next test.</summary>
public class SignInLimitTests
{
    private static async Task WithServerAsync(Func<ServerFixture, Task> test)
    {
        var server = new ServerFixture();
        await server.InitializeAsync();
        try
        {
            await test(server);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// The provider is fixed to google, so an account must be registered under google for its right
    /// password to work here.
    /// </summary>
    private static async Task<HttpResponseMessage> LoginAsync(ServerFixture server, string name, string password) =>
        await server.PostAsync("auth/provider/login", null, ServerFixture.ProviderBody("google", name, password));

    [Fact]
    public Task Five_wrong_passwords_lock_the_account_for_a_while_even_against_the_right_one() => WithServerAsync(async server =>
    {
        // Cuts the 17 characters to 14, which leaves "Lock-" and nine hex digits.
        var name = ServerFixture.UniqueId("Lock")[..14];
        await server.PostOkAsync("auth/provider/register", null, ServerFixture.ProviderBody("google", name, "right-password"));
        for (var i = 0; i < 5; i++)
        {
            using var wrong = await LoginAsync(server, name, "wrong-password-" + i);
            // All five wrong tries, the fifth included, are answered 401; the lock shows only on
            // the next try.
            Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        }

        using (var locked = await LoginAsync(server, name, "right-password"))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, locked.StatusCode);
            // The clock has not moved since the fifth failure, so the full 15 minutes remain.
            Assert.Equal(TimeSpan.FromMinutes(15), locked.Headers.RetryAfter!.Delta);
            Assert.Contains("try again in 15 minutes", await locked.Content.ReadAsStringAsync());
        }
        // Another account from the same address is not held up by this one.
        var other = ServerFixture.UniqueId("Free")[..14];
        await server.PostOkAsync("auth/provider/register", null, ServerFixture.ProviderBody("google", other, "other-password"));
        // The five failures so far are well below the thirty that stop the whole address.
        using (var free = await LoginAsync(server, other, "other-password"))
        {
            Assert.Equal(HttpStatusCode.OK, free.StatusCode);
        }

        // Advances to the exact end of the lock, so the test also fixes the boundary: at 15
        // minutes the account is open again.
        server.Clock.Advance(TimeSpan.FromMinutes(15));
        using var later = await LoginAsync(server, name, "right-password");
        Assert.Equal(HttpStatusCode.OK, later.StatusCode);
    });

    [Fact]
    public Task Guessing_a_guest_secret_is_limited_too() => WithServerAsync(async server =>
    {
        var device = ServerFixture.UniqueId("guessed");
        // This first call creates the guest with its real secret; later calls with the same device
        // id and another secret count as guesses.
        await server.PostOkAsync("auth/guest", null, ServerFixture.GuestBody(device, "the-real-secret-0123"));
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 6; i++)
        {
            using var guess = await server.PostAsync("auth/guest", null, ServerFixture.GuestBody(device, "guessed-secret-000" + i));
            statuses.Add(guess.StatusCode);
        }
        // Comparing the whole list catches a lock that comes too early as well as one that comes
        // too late.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.Unauthorized, 5), HttpStatusCode.TooManyRequests], statuses);
    });

    [Fact]
    public Task Many_failures_from_one_address_stop_it_trying_new_names() => WithServerAsync(async server =>
    {
        // Thirty names, one wrong try each: no account reaches its own limit, the address does.
        for (var i = 0; i < 30; i++)
        {
            using var wrong = await LoginAsync(server, "nobody-" + i, "whatever-password");
            // None of these names is registered, yet each gets the same 401 as a wrong password
            // and counts against the address.
            Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        }
        // The 31st try uses a fresh name, so only the count for the address can refuse it.
        using var refused = await LoginAsync(server, "nobody-else", "whatever-password");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);

        server.Clock.Advance(TimeSpan.FromMinutes(16));
        using var again = await LoginAsync(server, "nobody-else", "whatever-password");
        // The account still does not exist, so 401 instead of 429 shows that the try is judged
        // again.
        Assert.Equal(HttpStatusCode.Unauthorized, again.StatusCode);
    });
}
