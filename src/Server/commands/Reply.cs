using Newtonsoft.Json;

namespace Frostline.Server;

/// <summary>What a handler answers. With code 0 nothing that it changed is kept; with any other code all of it is.</summary>
public sealed record Reply(int code, string msg = "", object? data = null)
{
    public static Reply Refusal(string msg) => new(SimpleResponse.FailureCode, msg);

    internal string ToJson() =>
        $$"""{"code":{{code}},"msg":{{JsonConvert.ToString(msg)}},"data":{{DataJson()}}}""";

    // Items carry their "$type" however the handler happened to declare them; nothing else may.
    private string DataJson() => data switch
    {
        ItemDataBase item => GameJson.Serialize(new[] { item })[1..^1],
        IEnumerable<ItemDataBase> items => GameJson.Serialize(items.ToList()),
        _ => GameJson.Serialize(data),
    };
}
