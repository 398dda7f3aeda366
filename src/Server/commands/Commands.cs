namespace Frostline.Server;

/// <summary>
/// A feature's commands. Every public method that takes a <see cref="Request"/> and answers a <see cref="Reply"/> is the
/// handler of that request. An instance serves one call.
/// </summary>
public abstract class Commands
{
    protected const string BadArgument = "参数错误";

    /// <summary>
    /// The most pieces of equipment, heroes or uses that one call may make. Each is added to the record inside the call lock,
    /// and a call that made hundreds of thousands would hold up every other player for minutes.
    /// </summary>
    protected const int MaxMadePerCall = 5000;

    private Account? m_Account;

    protected Call call { get; private set; } = null!;

    protected Account account => m_Account ?? throw new InvalidOperationException("Nobody is signed in to this call.");

    protected GameData player => account.player;

    protected FlagCollection flags => player.flags;

    protected UserData user => account.user;

    protected Random random => call.random;

    protected DateTimeOffset now => call.now;

    /// <summary>Runs just before the player is sent the whole record, which is what each start of the game does.</summary>
    public virtual void OnFetch()
    {
    }

    /// <summary>Runs once for each daily reset that the player's record goes through, days spent away included.</summary>
    public virtual void OnNewDay(DateOnly day)
    {
    }

    internal static Commands Create(Type type, Call call, Account? account)
    {
        var commands = (Commands)Activator.CreateInstance(type)!;
        (commands.call, commands.m_Account) = (call, account);
        return commands;
    }

    protected static Reply Ok(object? data = null, string msg = "") => new(SimpleResponse.SuccessCode, msg, data);

    protected static Reply Refuse(string msg) => Reply.Refusal(msg);

    /// <summary>
    /// Does <paramref name="work"/> outside the call lock, such as checking a password hash, then answers with
    /// <paramref name="then"/> in a call of its own, so that a slow check never holds up another player. Whatever the
    /// command stored before is kept; the step must check again anything that may have changed in between. Only for
    /// commands served before sign-in.
    /// </summary>
    protected Reply Later<T>(Func<T> work, Func<T, Reply> then) => Reply.Later(() => work(), (next, result) =>
    {
        call = next;
        return then((T)result!);
    });
}
