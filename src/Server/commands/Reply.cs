using Newtonsoft.Json;

namespace Frostline.Server;

/// <summary>What a handler answers. With code 0 nothing that it changed is kept; with any other code all of it is.</summary>
public sealed record Reply(int code, string msg = "", object? data = null)
{
    /// <summary>Slow work to do outside the call lock, and the step that answers once it is done, in a call of its own.</summary>
    internal Deferred? deferred { get; init; }

    public static Reply Refusal(string msg) => new(SimpleResponse.FailureCode, msg);

    /// <summary>What the first call stored is kept; the answer is the step's.</summary>
    internal static Reply Later(Func<object?> work, Func<Call, object?, Reply> then) =>
        new(SimpleResponse.SuccessCode) { deferred = new(work, then) };

    internal string ToJson() =>
        $$"""{"code":{{code}},"msg":{{JsonConvert.ToString(msg)}},"data":{{DataJson()}}}""";

    internal sealed record Deferred(Func<object?> work, Func<Call, object?, Reply> then);

    // Items carry their "$type" however the handler happened to declare them; nothing else may.
    private string DataJson() => data switch
    {
        ItemDataBase item => GameJson.Serialize(new[] { item })[1..^1],
        IEnumerable<ItemDataBase> items => GameJson.Serialize(items.ToList()),
        _ => GameJson.Serialize(data),
    };
}
