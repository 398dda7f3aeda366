namespace Frostline.Server;

public sealed partial class World
{
    // A client repeats only the call it is waiting for, so this is far more than it can ask for again.
    private const int RepliesKept = 64;

    /// <summary>A signed-in player's call. An id that was seen before gets the reply that it got then.</summary>
    public string CallFunction(string uid, string function, string payload, string callId) => Run(call =>
    {
        var db = call.db;
        var stored = db.Scalar<string>("SELECT reply FROM replies WHERE uid = $1 AND call_id = $2", uid, callId);
        if (stored != null) return stored;

        var reply = Dispatch(call, uid, function, payload);
        db.Execute("INSERT INTO replies (uid, call_id, reply) VALUES ($1, $2, $3)", uid, callId, reply);
        db.Execute(
            "DELETE FROM replies WHERE uid = $1 AND id <= (SELECT id FROM replies WHERE uid = $1 ORDER BY id DESC LIMIT $2, 1)",
            uid, RepliesKept);
        return reply;
    });

    /// <summary>A call in the HTTP form, by somebody who is not signed in.</summary>
    public string Post(string function, string payload) => Run(call => Dispatch(call, null, function, payload));

    private static string Dispatch(Call call, string? uid, string function, string payload) =>
        call.Attempt(() => CommandTable.Dispatch(call, uid, function, payload)).ToJson();
}
