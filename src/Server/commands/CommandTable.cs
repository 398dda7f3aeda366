using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Frostline.Server;

/// <summary>Finds every handler once, and takes a payload to the one that it names.</summary>
internal static class CommandTable
{
    private const string AdminFunction = "admin";

    /// <summary>
    /// A day's allowance claimed just before the daily reset and answered after it. The client's own reset clears what it
    /// marked in the day that is over, so both sides then hold the new day untouched and the player may try again.
    /// </summary>
    private const string NewDayHint = "已是新的一天，请再试一次";

    private static readonly Type[] s_Features =
    [
        .. typeof(Commands).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Commands)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    private static readonly Dictionary<string, Handler> s_Handlers = (
        from feature in s_Features
        from method in feature.GetMethods()
        let parameters = method.GetParameters()
        where method.ReturnType == typeof(Reply) && parameters.Length == 1
        where parameters[0].ParameterType.IsSubclassOf(typeof(Request))
        select new Handler(feature, method, parameters[0].ParameterType, feature.IsDefined(typeof(AnonymousAttribute))))
        .ToDictionary(handler => RouteAttribute.Of(handler.request).ToString());

    /// <summary>The request of every handler, and whether it is served before sign-in.</summary>
    public static IEnumerable<(Type request, bool isAnonymous)> requests =>
        s_Handlers.Values.Select(handler => (handler.request, handler.isAnonymous));

    public static IEnumerable<Commands> FeaturesFor(Account account) =>
        s_Features.Select(feature => Commands.Create(feature, account.call, account));

    /// <summary>
    /// Finds the handler and reads its request, which needs nothing stored, so that a large payload is read before the call
    /// and outside its lock. Signed in or not, as <see cref="Dispatch"/> will be asked.
    /// </summary>
    public static Reading Read(string function, string payload, bool isSignedIn)
    {
        if (RequestReader.Parse(payload) is not { } json) return new(Reply.Refusal("请求格式错误"), isParsed: false);

        var key = RouteAttribute.Key(function, Text(json["command"] ?? json["funcType"]), Text(json["operation"]));
        if (!s_Handlers.TryGetValue(key, out var handler) || handler.isAnonymous == isSignedIn) return new(Reply.Refusal("未知的命令"));

        return RequestReader.TryRead(json, handler.request, out var request, out var problem)
            ? new(null, handler: handler, request: request)
            : new(Reply.Refusal(problem));
    }

    /// <summary>Without a uid the call came in the HTTP form.</summary>
    public static Reply Dispatch(Call call, string? uid, string function, Reading reading)
    {
        var account = uid == null ? null : new Account(call, uid);
        if (reading.isParsed && function == AdminFunction && account?.user.isAdmin != true)
        {
            return Reply.Refusal("没有管理员权限");
        }

        if (reading is not { handler: { } handler, request: { } request }) return reading.refusal!;

        account?.CatchUp();
        if (account != null && request is IDailyClaim { day: { } day } && day < call.today) return Reply.Refusal(NewDayHint);

        var owned = account == null ? 0 : WarehouseRules.OwnedEquipment(account.player);
        var feature = Commands.Create(handler.feature, call, account);
        var reply = (Reply)handler.method.Invoke(feature, BindingFlags.DoNotWrapExceptions, null, [request], null)!;
        if (reply.code == SimpleResponse.FailureCode || account == null) return reply;
        if (account.HasNegativeAmounts()) return Reply.Refusal("数值超出范围");

        // Grants melt what is past the limit; anything else that would make more pieces is turned away.
        var nowOwned = WarehouseRules.OwnedEquipment(account.player);
        return nowOwned > WarehouseRules.MAX_OWNED_EQUIPMENT && nowOwned > owned ? Reply.Refusal(WarehouseRules.FULL_HINT) : reply;
    }

    private static string? Text(JToken? token) => token?.ToString();

    internal sealed record Handler(Type feature, MethodInfo method, Type request, bool isAnonymous);

    /// <summary>A request ready for its handler, or why there is none.</summary>
    internal sealed record Reading(Reply? refusal, bool isParsed = true, Handler? handler = null, object? request = null);
}
