using System.Security.Cryptography;
using Microsoft.Extensions.Configuration;

namespace Frostline.Server;

/// <summary>The whole backend without its sockets. Everything it does happens in a <see cref="Call"/>, one at a time.</summary>
public sealed partial class World : IDisposable
{
    private readonly Lock m_Gate = new();
    private readonly Lock m_AnonymousLane = new();
    private readonly Database m_Database;

    public World(ServerOptions options)
    {
        configuration = options.configuration;
        settings = configuration.GetSection("Server").Get<ServerSettings>() ?? new();
        clock = options.clock;
        credentials = new Credentials(clock, settings);
        m_Database = Database.Open(Path.Combine(options.dataFolder, Database.FileName));
        random = options.seed is { } seed ? SeededRandom(seed) : new Random();
    }

    /// <summary>Raised after the commit, in order, for everything that a call sends to connected players.</summary>
    public event Action<Delivery>? OnDelivery;

    public IConfiguration configuration { get; }

    public ServerSettings settings { get; }

    public TimeProvider clock { get; }

    internal Credentials credentials { get; }

    internal ChatPace chatPace { get; } = new();

    internal Random random { get; }

    /// <summary>Does the work in one transaction: all of its changes are stored, or none if it throws.</summary>
    public T Run<T>(Func<Call, T> work)
    {
        lock (m_Gate)
        {
            var call = new Call(this, m_Database);
            var result = m_Database.InTransaction(() =>
            {
                var value = work(call);
                call.Save();
                return value;
            });
            foreach (var delivery in call.deliveries) OnDelivery?.Invoke(delivery);
            return result;
        }
    }

    public void Run(Action<Call> work) => Run(call =>
    {
        work(call);
        return true;
    });

    public void Dispose()
    {
        lock (m_Gate) m_Database.Dispose();
    }

    // Each start gets a sequence of its own, or a restart would hand out the same uuids again.
    private Random SeededRandom(int seed)
    {
        var starts = m_Database.Scalar<long>("UPDATE starts SET count = count + 1 RETURNING count");
        return new Random(BitConverter.ToInt32(SHA256.HashData(BitConverter.GetBytes(starts << 32 | (uint)seed))));
    }
}
