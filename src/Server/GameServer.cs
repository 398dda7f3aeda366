using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Frostline.Server;

/// <summary>A <see cref="World"/> behind Kestrel, inside the game's process or on its own.</summary>
public sealed class GameServer : IDisposable
{
    public const string SaltFileName = "salt";

    private static readonly TimeSpan s_ShutdownLimit = TimeSpan.FromSeconds(2);

    private readonly Gateway m_Gateway;
    private WebApplication? m_App;

    private GameServer(ServerOptions options)
    {
        RequireTlsOffLoopback(options);
        world = new World(options);
        salt = options.configuration["Backend:Salt"] is { Length: > 0 } setting
            ? setting
            : Secrets.InFile(Path.Combine(options.dataFolder, SaltFileName));
        m_Gateway = new Gateway(world);
        address = Task.Run(() => ListenAsync(options));
    }

    public World world { get; }

    /// <summary>The source of the request key, which clients must share.</summary>
    public string salt { get; }

    /// <summary>Done once the server listens, which takes a moment that the caller can use.</summary>
    public Task<Uri> address { get; }

    /// <exception cref="StartupException">The database cannot be used, or an address is not safe to listen on.</exception>
    public static GameServer Start(ServerOptions options) => new(options);

    public void Dispose()
    {
        Task.Run(StopAsync).Wait();
        world.Dispose();
    }

    private static void RequireTlsOffLoopback(ServerOptions options)
    {
        var endpoints = options.configuration.GetSection("Kestrel:Endpoints").GetChildren().Select(endpoint => endpoint["Url"]);
        foreach (var url in options.urls.Split(';').Concat(endpoints))
        {
            if (url?.StartsWith("https://", StringComparison.OrdinalIgnoreCase) == true) continue;
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback) continue;
            throw new StartupException($"Will not listen on {url}: plain http is for loopback only, anything else needs https.");
        }
    }

    private async Task<Uri> ListenAsync(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();

        // Below warnings the framework writes out every URL, and the gateway's holds who the player is.
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);

        // A failure to start reaches the owner through the address, and is the owner's to tell.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);

        // Each connection turned away at the limit would write a warning of its own, as fast as a flood comes in.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(options.urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Endpoints.MaxBodySize;
            kestrel.Limits.MaxConcurrentConnections = world.settings.maxConnections;
            kestrel.Configure(options.configuration.GetSection("Kestrel"));
        });

        m_App = builder.Build();
        m_App.UseWebSockets();
        m_App.Run(new Endpoints(world, m_Gateway, RequestKey.FromSalt(salt), m_App.Logger).ServeAsync);
        await m_App.StartAsync();
        return new Uri(m_App.Urls.First());
    }

    private async Task StopAsync()
    {
        await ((Task)address).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (m_App == null) return;

        m_Gateway.DropAll();
        using var limit = new CancellationTokenSource(s_ShutdownLimit);
        await m_App.StopAsync(limit.Token);
        await m_App.DisposeAsync();
    }

    /// <summary>Leaves Ctrl+C and the like to whoever started the server.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
