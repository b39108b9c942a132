/*
 * Accepts connections in a background loop from construction until Dispose and sends nothing on
 * them, so a request to Address stays waiting for its answer.
 */
using System.Net;
using System.Net.Sockets;

namespace Farmstead.Game.Tests.Online;

/// <summary>A loopback server that takes connections and never answers, the way a hung backend behaves.</summary>
internal sealed class SilentListener : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, read back into Address after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Held so the connections stay open; a closed one would end the caller's wait.
    /// </summary>
    private readonly List<TcpClient> _held = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public SilentListener()
    {
        _listener.Start();
        Address = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";
        _accepting = AcceptAsync();
    }

    public string Address { get; }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                lock (_held) _held.Add(client);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (SocketException)
        {
        }
    }

    public void Dispose()
    {
        // Stops the loop first and waits up to five seconds for it, so that the clients are closed
        // once no more are being added.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        lock (_held)
        {
            foreach (var client in _held) client.Dispose();
        }
        _stop.Dispose();
    }
}
