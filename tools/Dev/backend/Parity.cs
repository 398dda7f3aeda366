using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>Compares the client's copy of the player record with the server's.</summary>
public static class Parity
{
    /// <summary>The fields in which the two may differ, and why.</summary>
    private static readonly Dictionary<string, string> s_Ignored = new()
    {
        ["onlineSeconds"] = "ticks on the client and is uploaded once a minute",
        ["offlineSeconds"] = "ticks on the client and is uploaded once a minute",
        ["statData.totalPlayedSeconds"] = "ticks on the client and is uploaded once a minute",
        ["speedEngineRemainTime"] = "ticks on the client and is uploaded with the next level won",
        ["battleTeamDict"] = "is arranged on the client and uploaded when a battle starts",
        ["offlineRewardCollection"] = "is rolled on the client and uploaded when its panel closes",
        ["unlockNewManufactureLevel"] = "is the client's own note that a new manufacture level waits to be looked at",
    };

    /// <summary>
    /// One line for each field that differs, at the moment <paramref name="now"/>. The server reads an equipment order whose
    /// time is over as complete, while the client writes that down only when its trade screen looks; the client's copy is
    /// read as the server reads its own.
    /// </summary>
    public static List<string> Differences(GameData client, GameData server, DateTimeOffset now)
    {
        var seen = GameJson.Copy(client);
        TradeRules.CompleteFinished(seen.equipmentTradeData, now);
        return [.. Compare("", Tree(seen), Tree(server))];
    }

    private static JToken Tree(GameData record) => GameJson.Deserialize<JObject>(GameJson.Serialize(record))!;

    private static IEnumerable<string> Compare(string path, JToken? client, JToken? server)
    {
        if (s_Ignored.ContainsKey(path) || (IsNothing(client) && IsNothing(server))) return [];

        return (client, server) switch
        {
            (JObject ours, JObject theirs) => ours.Properties().Concat(theirs.Properties())
                .Select(member => member.Name)
                .Distinct()
                .SelectMany(key => Compare(path == "" ? key : $"{path}.{key}", ours[key], theirs[key])),
            (JArray ours, JArray theirs) when IsKeyed(ours) && IsKeyed(theirs) => Compare(path, Keyed(ours), Keyed(theirs)),
            (JArray ours, JArray theirs) when ours.Count == theirs.Count =>
                ours.SelectMany((entry, i) => Compare($"{path}[{i}]", entry, theirs[i])),
            _ => JToken.DeepEquals(client, server) ? [] : [$"{path}: the client has {Show(client)}, the server {Show(server)}"],
        };
    }

    // Lists are made on first use, which need not be the same moment on both sides.
    private static bool IsNothing(JToken? token) => token is null or { Type: JTokenType.Null } or JContainer { Count: 0 };

    // Screens sort heroes, items and mails in place, so their order means nothing.
    private static bool IsKeyed(JArray list) =>
        list.All(entry => KeyOf(entry) != null) && list.DistinctBy(KeyOf).Count() == list.Count;

    private static JObject Keyed(JArray list) => new(list.Select(entry => new JProperty(KeyOf(entry)!, entry)));

    private static string? KeyOf(JToken entry) => entry is JObject record ? (string?)(record["uuid"] ?? record["id"]) : null;

    private static string Show(JToken? token) => token?.ToString(Formatting.None) ?? "nothing";
}
