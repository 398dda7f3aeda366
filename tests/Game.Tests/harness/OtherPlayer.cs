namespace Frostline.Game.Tests;

/// <summary>A second player of the scenario's server, signed in on a client of its own and connected to the gateway.</summary>
internal sealed class OtherPlayer
{
    private readonly CloudApp m_App;

    public OtherPlayer(Driver game, Action<Account> setup)
    {
        uid = game.AddPlayer(setup);
        m_App = new CloudApp(CloudEnvironment.current! with { id = "bob", deviceId = "bob's device" }, TcbUtil.TIME_OUT);
        game.Await(m_App.SignInWithTicketAsync(game.world.Run(call => call.IssueTicket(uid))));
        client = new ProtobufWebSocketClient(m_App.CreateSocket);
        var gateway = new Uri(game.Await(m_App.environment.address), CloudProtocol.GatewayPath);
        Assert.True(game.Await(client.ConnectAsync($"ws{gateway.AbsoluteUri["http".Length..]}?uid={uid}")).succeed);
    }

    public string uid { get; }

    public ProtobufWebSocketClient client { get; }

    /// <summary>Until both sides have had all that the server pushed.</summary>
    public void Pump(Driver game)
    {
        game.Settle();
        game.Await(Engine.Wait.External(() => Task.WhenAll(TcbUtil.app.CatchUpOnPushesAsync(), m_App.CatchUpOnPushesAsync())));
        game.Frames();
    }

    public void Close(Driver game)
    {
        client.Close();
        game.Wait(1);
    }
}
