using System.Net;
using Farmstead.Server.Auth;
using Farmstead.Server.Endpoints;
using Farmstead.Server.Hosting;
using Farmstead.Server.Http;
using Farmstead.Server.Settings;
using Farmstead.Server.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Farmstead.Server;

/// <summary>The game backend and cloud database on 127.0.0.1, hosted in-process or standalone.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly Database database;
    private bool stopped;

    private GameServer(WebApplication app, Database database, Uri baseAddress, string apiKey, string cloudRoot)
    {
        this.app = app;
        this.database = database;
        BaseAddress = baseAddress;
        ApiKey = apiKey;
        CloudRoot = cloudRoot;
    }

    /// <summary>The address every path is relative to, ending with "/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>The key the client's sync must send as <c>tokenFirebase</c>.</summary>
    public string ApiKey { get; }

    /// <summary>The root segment of every cloud path.</summary>
    public string CloudRoot { get; }

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var settings = ServerSettings.Load(options.SettingsPath);
        var apiKey = ApiKeySource.Resolve(options, settings);
        var databasePath = Path.GetFullPath(options.DatabasePath);
        Directory.CreateDirectory(Path.GetDirectoryName(databasePath)!);
        var database = new Database(databasePath);
        try
        {
            database.Open();
        }
        catch
        {
            database.Dispose();
            throw;
        }
        var tokenIdle = options.TokenIdleLifetime ?? TimeSpan.FromDays(settings.tokenIdleDays);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = typeof(GameServer).Assembly.GetName().Name });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Each path checks its own, smaller limit as it reads.
            kestrel.Limits.MaxRequestBodySize = BodyLimits.DrainBytes;
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        builder.Services.AddRoutingCore();
        // The default console lifetime would take Ctrl+C and SIGTERM away from the game hosting us.
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        if (options.LogToConsole)
        {
            builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        }
        var app = builder.Build();
        app.UseMiddleware<FaultBarrier>();
        app.UseMiddleware<LoopbackGuard>();
        var tokens = new TokenStore(database, options.Clock, tokenIdle);
        MapEndpoints(app, database, tokens, settings, apiKey, options.Clock);

        try
        {
            await tokens.SweepAsync();
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            database.Dispose();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var port = new Uri(address).Port;
        return new GameServer(app, database, new Uri($"http://127.0.0.1:{port}/"), apiKey, settings.cloudRoot);
    }

    public async Task StopAsync()
    {
        if (stopped)
        {
            return;
        }
        stopped = true;
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    private static void MapEndpoints(WebApplication app, Database database, TokenStore tokens, ServerSettings settings, string apiKey, TimeProvider clock)
    {
        var accounts = new AccountStore(database, clock);
        var users = new UserStore(database);
        var friends = new FriendStore(database, clock);
        var bearer = new BearerFilter(tokens);
        var json = new JsonContentFilter();

        new ConfigEndpoints(settings.config, settings.cloudRoot).Map(app);
        new AvatarEndpoints(accounts).Map(app);

        var brae = app.MapGroup("brae").AddEndpointFilter(json).AddEndpointFilter(bearer);
        new SyncEndpoints(users, apiKey, clock).Map(brae);
        new RankingEndpoints(users).Map(brae);
        new FriendListEndpoints(friends, users, clock).Map(brae);
        new FriendActionEndpoints(friends, users).Map(brae);
        new GiftEndpoints(new GiftStore(database), clock).Map(brae);
        new AccountEndpoints(users, new AdStore(database)).Map(brae);

        var db = app.MapGroup("db").AddEndpointFilter(json).AddEndpointFilter(bearer);
        new CloudEndpoints(new CloudStore(database, clock), settings.cloudRoot).Map(db);

        var authOpen = app.MapGroup("auth").AddEndpointFilter(json);
        var authSignedIn = app.MapGroup("auth").AddEndpointFilter(json).AddEndpointFilter(bearer);
        new AuthEndpoints(accounts, tokens, new SignInLimiter(clock, SignInLimits.Default)).Map(authOpen, authSignedIn);
    }
}
