namespace Frostline.Server;

public sealed partial class World
{
    // A client repeats only the call it is waiting for, so this is far more than it can ask for again.
    private const int RepliesKept = 64;

    /// <summary>Where a call comes from when the game's own process makes it.</summary>
    public const string LocalAddress = "local";

    /// <summary>A signed-in player's call. An id that was seen before gets the reply that it got then.</summary>
    public string CallFunction(string uid, string function, string payload, string callId)
    {
        var reading = CommandTable.Read(function, payload, isSignedIn: true);
        return Run(call => Answer(call, uid, function, reading, callId));
    }

    private static string Answer(Call call, string uid, string function, CommandTable.Reading reading, string callId)
    {
        var db = call.db;
        var stored = db.Scalar<string>("SELECT reply FROM replies WHERE uid = $1 AND call_id = $2", uid, callId);
        if (stored != null) return stored;

        var answer = Dispatch(call, uid, function, reading);
        if (answer.deferred != null) throw new InvalidOperationException($"{function} answers later, which a signed-in call may not.");

        var reply = answer.ToJson();
        db.Execute("INSERT INTO replies (uid, call_id, reply) VALUES ($1, $2, $3)", uid, callId, reply);
        db.Execute(
            "DELETE FROM replies WHERE uid = $1 AND id <= (SELECT id FROM replies WHERE uid = $1 ORDER BY id DESC LIMIT $2, 1)",
            uid, RepliesKept);
        return reply;
    }

    /// <summary>
    /// A call in the HTTP form, by somebody who is not signed in, from <paramref name="remote"/>. Slow work that the command
    /// asks for runs between two turns, outside the lock.
    /// </summary>
    public string Post(string function, string payload, string remote = LocalAddress)
    {
        var reading = CommandTable.Read(function, payload, isSignedIn: false);
        var reply = Anonymously(remote, call => Dispatch(call, null, function, reading));
        while (reply.deferred is { } later)
        {
            var result = later.work();
            reply = Anonymously(remote, call => call.Attempt(() => later.then(call, result)));
        }

        return reply.ToJson();
    }

    // Everyone who is not signed in waits in one lane of their own before the call lock, so that however many of them
    // there are, a player's call waits behind one of theirs at most.
    internal T Anonymously<T>(string remote, Func<Call, T> work)
    {
        lock (m_AnonymousLane)
        {
            return Run(call =>
            {
                call.remote = remote;
                return work(call);
            });
        }
    }

    private static Reply Dispatch(Call call, string? uid, string function, CommandTable.Reading reading) =>
        call.Attempt(() => CommandTable.Dispatch(call, uid, function, reading));
}
