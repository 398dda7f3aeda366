namespace Frostline.Dev;

public sealed partial class Driver
{
    private const int QuietFrames = 3;

    public TestNetwork network { get; } = new();

    /// <summary>The embedded server, for what concerns no single player.</summary>
    public World world => StartBackend().world;

    /// <summary>The signed-in player's record as the server has it.</summary>
    public GameData serverRecord => world.Run(call => SignedIn(call).player);

    /// <summary>Makes another player on the server, and answers the uid. The account skips the guide.</summary>
    public string AddPlayer(params Action<Account>[] prepare) => world.Run(call =>
    {
        var account = NewAccount.Create(call, skipGuide: true);
        foreach (var edit in prepare) edit(account);
        return account.uid;
    });

    /// <summary>Signs a new player in, with the record installed and the realtime channel open. Changes no scene.</summary>
    public void SignIn(params Action<Account>[] prepare)
    {
        var uid = AddPlayer(prepare);
        Await(TcbUtil.app.SignInWithTicketAsync(world.Run(call => call.IssueTicket(uid))));
        Resume();
    }

    /// <summary>Starts a new player on the hub, without the login screens.</summary>
    public void Begin(params Action<Account>[] prepare)
    {
        UntilScene(Scene.Home);
        SignIn(prepare);
        EnterHub();
    }

    /// <summary>After a restart: back to the hub as the player who was signed in.</summary>
    [Step("continue")]
    public void Continue()
    {
        UntilScene(Scene.Home);
        Resume();
        EnterHub();
    }

    /// <summary>Carries on with the sign-in that the device holds, as after a restart.</summary>
    public void Resume()
    {
        ConnectBackend();
        Require(Await(TcbUtil.CheckAuthAsync(TcbUtil.clientVersion, TcbUtil.deviceId)));
        ProtobufWebSocketClient.main.Close();
        Await(ProtobufWebSocketClient.main.ConnectAsync());
        Refetch();

        // What the start button does on the way to the hub.
        PayManager.uid = TcbUtil.userData.uid;
    }

    /// <summary>Acts on the signed-in player on the server alone; what that pushes, such as mail, reaches the game.</summary>
    public void OnServer(Action<Account> change)
    {
        Settle();
        world.Run(call => change(SignedIn(call)));
        Await(Engine.Wait.External(TcbUtil.app.CatchUpOnPushesAsync));
        Frames();
    }

    /// <summary>Runs until what the server has pushed so far, such as other players' chat, has reached the game.</summary>
    [Step("catchup")]
    public void CatchUp()
    {
        Settle();
        Await(Engine.Wait.External(TcbUtil.app.CatchUpOnPushesAsync));
        Frames(QuietFrames);
    }

    /// <summary>Changes the record on the server and has the game fetch it anew.</summary>
    public void Edit(Action<Account> change)
    {
        OnServer(change);
        Refetch();
    }

    /// <summary>Runs frames until no call is in flight.</summary>
    public void Settle()
    {
        var quiet = 0;
        Until(() => (quiet = Engine.Wait.hasExternalWork ? 0 : quiet + 1) > QuietFrames, what: "the calls to end");
    }

    [Step("record")]
    public string Record() => GameData.current.GetDebugMessage();

    /// <summary>Fails where the client's record differs from the server's.</summary>
    [Step("parity")]
    public void Parity()
    {
        // The server begins the days that the player has crossed only at the player's next call, and a new day may bring
        // mail, as the end of an arena season does. So it catches up first, as that call would, and what it pushes then
        // reaches the game before the two records are read.
        OnServer(_ => { });
        Settle();
        if (Dev.Parity.Differences(GameData.current, serverRecord, WallClock.utcNow) is [_, ..] differences)
        {
            throw new StepFailedException($"The records differ:\n{string.Join('\n', differences)}");
        }
    }

    [Step("signin")]
    private void SignInStep(string preset = "new") => SignIn(PresetNamed(preset));

    [Step("begin")]
    private void BeginStep(string preset = "new") => Begin(PresetNamed(preset));

    private void EnterHub()
    {
        SceneLoader.LoadScene(Scene.Main, showLoading: false);
        UntilScene(Scene.Main);
    }

    private void UntilScene(string name)
    {
        Until(() => SceneLoader.currentSceneName == name && !SceneLoader.isLoading, what: $"the scene {name}");
        Settle();
    }

    internal static Action<Account>[] PresetNamed(string name) => name switch
    {
        "new" => [],
        "guided" => [Presets.Guided],
        "midgame" => [Presets.MidGame],
        "lategame" => [Presets.LateGame],
        _ => throw new StepFailedException("The records to begin with are new, guided, midgame and lategame."),
    };

    private static Account SignedIn(Call call)
    {
        var account = call.FindAccount(TcbUtil.userData.uid) ?? throw new StepFailedException("Nobody is signed in.");
        account.CatchUp();
        return account;
    }

    private static T Require<T>(T reply) where T : SimpleResponse =>
        reply.succeed ? reply : throw new StepFailedException($"The server refused: {reply.msg}");

    /// <summary>Fetches the record as the start button does, telling the device's time zone.</summary>
    private void Refetch()
    {
        var request = new FetchGameDataRequest(utcOffsetMinutes: TimeManager.DeviceOffsetMinutes(WallClock.utcNow));
        GameData.LoadCurrent(Require(Await(TcbUtil.CallAsync<GameData>(request))).data);
    }

    private GameServer StartBackend()
    {
        ConnectBackend();
        return host.backend!.server ?? throw new StepFailedException("This step needs the embedded server.");
    }

    /// <summary>Starts the backend, which a bare launch leaves out.</summary>
    public void ConnectBackend() => host.StartBackend(network);
}
