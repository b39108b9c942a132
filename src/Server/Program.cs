using System.Runtime.InteropServices;
using Farmstead.Server;

// Standalone: several game windows share one server. Usage:
//   FARMSTEAD_API_KEY=KEY dotnet run --project src/Server -- --urls http://127.0.0.1:PORT --db FILE [--settings FILE]
// The windows are started with the same FARMSTEAD_API_KEY. Port 0 picks a free one; the first line printed names it.
string? urls = null, db = null, settings = null;
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    if (value is null && args[i] is "--urls" or "--db" or "--settings")
    {
        Console.Error.WriteLine($"{args[i]} needs a value");
        return 2;
    }
    switch (args[i])
    {
        case "--urls": urls = value; i++; break;
        case "--db": db = value; i++; break;
        case "--settings": settings = value; i++; break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]}");
            return 2;
    }
}
if (db is null)
{
    Console.Error.WriteLine("usage: Farmstead.Server --db FILE [--urls http://127.0.0.1:PORT] [--settings FILE]");
    return 2;
}
var port = 0;
if (urls is not null)
{
    // The server is for this machine only: anything but plain http on 127.0.0.1 is refused.
    if (!Uri.TryCreate(urls, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || uri.Host != "127.0.0.1")
    {
        Console.Error.WriteLine("--urls must be http://127.0.0.1:PORT");
        return 2;
    }
    port = uri.Port;
}

GameServer server;
try
{
    server = await GameServer.StartAsync(new ServerOptions
    {
        DatabasePath = db, SettingsPath = settings, Port = port, LogToConsole = true, RequireApiKey = true,
    });
}
catch (InvalidDataException e)
{
    // A missing key or a broken settings file is the operator's to fix: say what, without a stack trace.
    Console.Error.WriteLine(e.Message);
    return 2;
}
await using var running = server;
Console.WriteLine($"Farmstead server listening on {server.BaseAddress} (cloud root \"{server.CloudRoot}\")");

// Ctrl+C and a plain kill both stop the server cleanly, so the database is closed properly.
var stop = new TaskCompletionSource();
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stop.Task;
return 0;

void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    stop.TrySetResult();
}
