using Microsoft.Extensions.Configuration;

namespace Frostline.Server.Tests;

/// <summary>Gives each test a world of its own, without sockets: a real database, the real tables and a clock to move.</summary>
public abstract class ServerTest : IDisposable
{
    private World? m_World;

    protected string folder { get; } = Directory.CreateTempSubdirectory("frostline-").FullName;

    protected TestClock clock { get; } = new();

    /// <summary>Deployment settings, such as "Server:NewAccount:Admin". They count until the world is first used.</summary>
    protected Dictionary<string, string?> settings { get; } = [];

    protected ServerOptions options =>
        new(folder, new ConfigurationBuilder().AddInMemoryCollection(settings).Build()) { clock = clock, seed = 1 };

    protected World world => m_World ??= new World(options);

    public virtual void Dispose()
    {
        Restart();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A player who has skipped the guide, and so has the three starter heroes.</summary>
    protected TestPlayer NewPlayer(Action<Account>? prepare = null) => new(() => world, world.Run(call =>
    {
        var account = NewAccount.Create(call, skipGuide: true);
        prepare?.Invoke(account);
        return account.uid;
    }));

    /// <summary>A call in the HTTP form.</summary>
    protected JsonResponse<T> Post<T>(Request request, string remote = World.LocalAddress) =>
        JsonResponse<T>.Parse(world.Post(request.route.function, GameJson.Serialize(request), remote));

    protected void Restart()
    {
        m_World?.Dispose();
        m_World = null;
    }
}
