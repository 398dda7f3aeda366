using Microsoft.Extensions.Configuration;

namespace Frostline.Server;

/// <summary>One transaction's view of the world. Change what it hands out; it is all stored together at the end.</summary>
public sealed class Call
{
    private const string NoOwner = "";
    private const int ChatLinesKept = 100;
    private const int ErrorReportsKept = 200;

    private readonly World m_World;

    internal Call(World world, Database database)
    {
        m_World = world;
        db = database;
        documents = new DocumentSet(database);
        now = world.clock.GetUtcNow();
    }

    public DateTimeOffset now { get; }

    /// <summary>The address that a call before sign-in came from.</summary>
    public string remote { get; internal set; } = World.LocalAddress;

    /// <summary>The game day, which begins at the daily reset.</summary>
    public DateOnly today => ResetRules.GetDay(now);

    public Random random => m_World.random;

    public ServerSettings settings => m_World.settings;

    public IConfiguration configuration => m_World.configuration;

    /// <summary>Every player, oldest first. Their records are only read when asked for.</summary>
    public IEnumerable<Account> accounts => documents.Owners<UserData>().Select(uid => new Account(this, uid));

    public Collection chatHistory => new(db, CloudProtocol.ChatHistory, ChatLinesKept);

    public Collection errorLog => new(db, CloudProtocol.ErrorLog, ErrorReportsKept);

    internal Database db { get; }

    internal DocumentSet documents { get; }

    internal Credentials credentials => m_World.credentials;

    internal ChatPace chatPace => m_World.chatPace;

    internal List<Delivery> deliveries { get; } = [];

    public Account? FindAccount(string uid) => documents.Find<UserData>(uid) == null ? null : new Account(this, uid);

    /// <summary>A feature's server-wide state, stored as JSON under the name of its class.</summary>
    public T WorldState<T>() where T : class, new() => documents.Get<T>(NoOwner);

    /// <summary>Sends to everyone who is connected, once the call is stored.</summary>
    public void Broadcast(IMessage message) => deliveries.Add(new Delivery(null, message));

    internal void Save() => documents.Save();

    /// <summary>Runs a command and takes back all that it did if it refuses.</summary>
    internal Reply Attempt(Func<Reply> command)
    {
        db.Execute("SAVEPOINT command");
        var reply = command();
        if (reply.code != SimpleResponse.FailureCode) return reply;

        db.Execute("ROLLBACK TO command");
        documents.Forget();
        deliveries.Clear();
        return reply;
    }
}
