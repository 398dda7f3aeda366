using Newtonsoft.Json.Linq;

namespace Frostline.Server.Tests;

/// <summary>A signed-in player whose requests and replies go through JSON, as a client's do.</summary>
public sealed class TestPlayer
{
    private readonly Func<World> m_World;

    public TestPlayer(Func<World> world, string uid)
    {
        (m_World, this.uid) = (world, uid);
        world().OnDelivery += delivery =>
        {
            if (delivery.message != null && (delivery.uid ?? uid) == uid) pushes.Add(delivery.message);
        };
    }

    public string uid { get; }

    /// <summary>A copy of the stored record; <see cref="Edit"/> changes it.</summary>
    public GameData record => Read(account => account.player);

    public UserData user => Read(account => account.user);

    /// <summary>What the gateway would have sent to this player.</summary>
    public List<IMessage> pushes { get; } = [];

    public T Read<T>(Func<Account, T> read) => m_World().Run(call => read(call.FindAccount(uid)!));

    public void Edit(Action<Account> change) => m_World().Run(call => change(call.FindAccount(uid)!));

    public JsonResponse<T> Send<T>(Request request) => Send<T>(request.route.function, GameJson.Serialize(request));

    public JsonResponse<T> Send<T>(string function, string payload) =>
        JsonResponse<T>.Parse(m_World().CallFunction(uid, function, payload, Secrets.New()));

    /// <summary>Asserts success and answers the reply's data.</summary>
    public T Ok<T>(Request request)
    {
        var reply = Send<T>(request);
        Assert.True(reply.succeed, $"{request} was refused: {reply.msg}");
        return reply.data;
    }

    public void Ok(Request request) => Ok<JToken>(request);

    /// <summary>Asserts a refusal whose message holds this text, and that it changed nothing.</summary>
    public void Refused(Request request, string msg = "") => Refused(request.route.function, GameJson.Serialize(request), msg);

    public void Refused(string function, string payload, string msg = "")
    {
        var before = Snapshot();
        var reply = Send<JToken>(function, payload);
        Assert.True(reply.code == SimpleResponse.FailureCode, $"{payload} was not refused.");
        Assert.NotEmpty(reply.msg!);
        Assert.Contains(msg, reply.msg);
        Assert.Equal(before, Snapshot());
    }

    private string Snapshot() => $"{GameJson.Serialize(record)}{GameJson.Serialize(user)}{pushes.Count}";
}
