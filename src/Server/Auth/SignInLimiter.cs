namespace Farmstead.Server.Auth;

/// <summary>
/// Counts failed sign-ins per account and per remote address over a sliding window. Once either has too many,
/// every attempt for it is refused (right or wrong) until the oldest failure leaves the window, so guessing a
/// password or a device secret costs hours, while a player who mistypes waits minutes. Kept in memory: a
/// restart forgets the counts, which only gives a guesser one more window.
/// </summary>
internal sealed class SignInLimiter(TimeProvider clock, SignInLimits limits)
{
    // Past this many keys the expired ones are swept before another is added.
    private const int SweepAbove = 10_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<long>> failures = new(StringComparer.Ordinal);

    /// <summary>How long to wait before another attempt for this account from this address; null when one may be made now.</summary>
    public TimeSpan? Wait(string account, string address)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        lock (gate)
        {
            var wait = Math.Max(WaitFor(AccountKey(account), limits.PerAccount, now), WaitFor(AddressKey(address), limits.PerAddress, now));
            return wait > 0 ? TimeSpan.FromMilliseconds(wait) : null;
        }
    }

    public void Failed(string account, string address)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        lock (gate)
        {
            if (failures.Count > SweepAbove)
            {
                Sweep(now);
            }
            Add(AccountKey(account), now);
            Add(AddressKey(address), now);
        }
    }

    /// <summary>A good sign-in forgets the account's failures; the address keeps its own.</summary>
    public void Succeeded(string account)
    {
        lock (gate)
        {
            failures.Remove(AccountKey(account));
        }
    }

    private long WaitFor(string key, int limit, long now)
    {
        if (!failures.TryGetValue(key, out var times))
        {
            return 0;
        }
        Trim(times, now);
        if (times.Count == 0)
        {
            failures.Remove(key);
            return 0;
        }
        return times.Count >= limit ? times.Peek() + WindowMs - now : 0;
    }

    private void Add(string key, long now)
    {
        if (!failures.TryGetValue(key, out var times))
        {
            failures[key] = times = new Queue<long>();
        }
        Trim(times, now);
        times.Enqueue(now);
        // Only the last failures that can still count are kept.
        while (times.Count > Math.Max(limits.PerAccount, limits.PerAddress))
        {
            times.Dequeue();
        }
    }

    private void Trim(Queue<long> times, long now)
    {
        while (times.Count > 0 && times.Peek() + WindowMs <= now)
        {
            times.Dequeue();
        }
    }

    private void Sweep(long now)
    {
        foreach (var (key, times) in failures.ToList())
        {
            Trim(times, now);
            if (times.Count == 0)
            {
                failures.Remove(key);
            }
        }
    }

    private long WindowMs => (long)limits.Window.TotalMilliseconds;

    private static string AccountKey(string account) => "account:" + account;

    private static string AddressKey(string address) => "address:" + address;
}
