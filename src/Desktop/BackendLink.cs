using Frostline.Game;
using Frostline.Server;
using Frostline.Shared;
using Microsoft.Extensions.Configuration;

namespace Frostline.Desktop;

/// <summary>Claims the data folder and points the game at its backend, which it starts unless the settings name one.</summary>
public sealed class BackendLink : IDisposable
{
    private const string EmbeddedId = "embedded";

    private readonly IDisposable m_FolderLock;

    private BackendLink(ServerOptions options)
    {
        m_FolderLock = DataFolderLock.Take(options.dataFolder);
        try
        {
            ProtectedStorage.Open(options.dataFolder);
            var deviceId = Secrets.InFile(Path.Combine(options.dataFolder, "device"));
            if (options.configuration["Backend:Address"] is { Length: > 0 } address)
            {
                CloudEnvironment.current = Remote(address, options.configuration["Backend:Salt"], deviceId);
                return;
            }

            server = GameServer.Start(options);
            CloudEnvironment.current = new CloudEnvironment(EmbeddedId, server.address, server.salt, deviceId);
        }
        catch (Exception e) when (StorageFault.Is(e))
        {
            m_FolderLock.Dispose();
            throw StorageFaults.AtStart(options.dataFolder, e);
        }
        catch
        {
            m_FolderLock.Dispose();
            throw;
        }
    }

    /// <summary>The embedded server, if there is one.</summary>
    public GameServer? server { get; }

    /// <summary>Returns before the server listens; the first request waits for it.</summary>
    /// <exception cref="StartupException">The folder is in use, the database is damaged or a setting is wrong.</exception>
    public static BackendLink Start(string dataFolder, IConfiguration configuration, TimeProvider clock, int? seed = null) =>
        new(new ServerOptions(dataFolder, configuration) { clock = clock, seed = seed });

    public void Dispose()
    {
        server?.Dispose();
        m_FolderLock.Dispose();
    }

    private static CloudEnvironment Remote(string address, string? salt, string deviceId)
    {
        if (!address.EndsWith('/') || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || !CloudEnvironment.IsSafe(uri))
        {
            throw new StartupException("Backend:Address must end in \"/\" and use https, or http on this machine.");
        }

        if (string.IsNullOrEmpty(salt)) throw new StartupException("Backend:Salt must be set to that of the server.");
        return new CloudEnvironment(uri.AbsoluteUri, Task.FromResult(uri), salt, deviceId);
    }
}
