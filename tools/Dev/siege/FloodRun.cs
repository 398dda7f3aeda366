using System.Diagnostics;

namespace Frostline.Dev;

/// <summary>
/// One signed-in player keeps calling while others, without an account, guess passwords and register push devices as fast
/// as the server answers them: first the guessing alone, then the registering, then both; last, a signed-in flooder with a
/// full warehouse and a crowded roster sends calls that name tens of thousands of pieces and members it does not have.
/// Answers how long the player's calls took meanwhile and what the flooders got. Fails unless the limits held: guesses
/// went unchecked past the sign-in limit, the right password waited too, each registration stored one row of its own, and
/// every long list was refused.
/// </summary>
internal sealed class FloodRun(int guessers, int registrars, TimeSpan length, int seed, TextWriter log, int listers = 2)
{
    /// <summary>Each guess is tried against every account of this nickname.</summary>
    public const int Namesakes = 5;

    public const string Nickname = "雪原同名";

    private static readonly TimeSpan s_VictimPause = TimeSpan.FromMilliseconds(10);

    // As many as a request of the largest size can name.
    private const int ListLength = 30_000;

    // Heroes that the lister enlists from intelligence, far past the roster's places, as using a stack of it may.
    private const int Recruits = 2_000;

    private SiegePlayer m_Flooder = null!;
    private SiegePlayer m_Victim = null!;
    private int m_Guesses;
    private int m_GuessesChecked;
    private int m_Registrations;
    private int m_Lists;
    private List<Request> m_LongLists = [];

    public string password { get; } = "frost-" + Secrets.New()[..10];

    public List<string> mobiles { get; } = [];

    public async Task<List<FloodPhase>> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-siege-").FullName;
        try
        {
            using var server = new ServeProcess(folder, "--Server:NewAccount:SkipGuide=true");
            server.Start();
            using var http = SiegeHttp.Client(server.address);
            m_Victim = await SiegePlayer.SignInAsync(http, server.salt, $"victim{seed}", new Random(seed));
            m_Flooder = await SiegePlayer.SignInAsync(http, server.salt, $"flooder{seed}", new Random(seed + 1));
            for (var i = 0; i < Namesakes; i++) await RegisterNamesakeAsync(http, server.salt, $"139{seed % 10_000:D4}{i:D4}");
            if (listers > 0) m_LongLists = await PrepareListerAsync();

            var clock = Stopwatch.StartNew();
            List<FloodPhase> phases =
            [
                await PhaseAsync("guessing", guessers, 0),
                await PhaseAsync("registering", 0, registrars),
                await PhaseAsync("both", guessers, registrars),
                .. listers > 0 ? [await PhaseAsync("long lists", 0, 0, listers)] : Array.Empty<FloodPhase>(),
            ];
            foreach (var phase in phases) log.WriteLine($"siege flood, {phase}");

            await VerifyAsync(server, phases, clock.Elapsed);
            server.Kill();
            if (server.loggedErrors.Count > 0) throw new SiegeFault($"the server logged {string.Join("\n", server.loggedErrors)}");
            return phases;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private async Task VerifyAsync(ServeProcess server, List<FloodPhase> phases, TimeSpan elapsed)
    {
        var limit = new SignInLimitSettings();
        var allowed = limit.attempts * (1 + (int)(elapsed / limit.firstWait));
        var checkedGuesses = phases.Sum(phase => phase.guessesChecked);
        if (checkedGuesses > allowed) throw new SiegeFault($"{checkedGuesses} guesses were checked, more than the {allowed} that the limit allows");

        var right = await m_Flooder.AskAccountAsync<object>(new LoginRequest(mobiles[0], null, password));
        if (right.succeed || right.msg?.StartsWith("密码错误次数过多") != true)
        {
            throw new SiegeFault($"the right password during the wait was answered {right.code} {right.msg}");
        }

        var registrations = Math.Min(phases.Sum(phase => phase.registrations), new ServerSettings().maxPushDevices);
        var devices = server.Count("push_devices");
        if (devices != registrations) throw new SiegeFault($"{registrations} registrations of new devices left {devices} rows");
        if (server.Documents("").Contains(nameof(PushOutbox))) throw new SiegeFault("the push devices were stored in one shared record");
    }

    private async Task RegisterNamesakeAsync(HttpClient http, string salt, string mobile)
    {
        var secret = Secrets.New() + Secrets.New();
        await Expect(m_Flooder.AskAccountAsync<object>(new RequestSmsCaptchaRequest(mobile)), "captcha");
        var captcha = await m_Flooder.AskStandInAsync<string>(new ReadSmsRequest(mobile, secret));
        await Expect(m_Flooder.AskAccountAsync<object>(new RegisterRequest(mobile, captcha.data, password, password)), "register");
        var player = await SiegePlayer.SignInWithPasswordAsync(http, salt, mobile, password, new Random(seed));
        var renamed = await player.CallAsync<UserData>(new RenameRequest(Nickname));
        if (!renamed.succeed) throw new SiegeFault($"{mobile} could not be renamed: {renamed.msg}");
        mobiles.Add(mobile);
    }

    /// <summary>Fills the flooder's warehouse and roster, and answers the calls that name what it does not have.</summary>
    private async Task<List<Request>> PrepareListerAsync()
    {
        var weapon = ConfigLoader.weaponConfigs[0].id;
        var intel = PropData.THREE_STAR_INTEL_ID;
        var rewards = new ApplyRewardRequest(0, 0, 0, 0, 0, [weapon, intel],
            [WarehouseRules.MAX_OWNED_EQUIPMENT, Recruits * PropRules.INTEL_PER_USE], [new RarityParam(1), null]);
        await Expect(m_Flooder.CallAsync<object>(rewards), "the lister's rewards");
        await Expect(m_Flooder.CallAsync<object>(new UsePropRequest(intel, Recruits)), "the lister's intelligence");

        var record = (await m_Flooder.CallAsync<GameData>(new FetchGameDataRequest())).data;
        var (piece, hero) = (record.AllEquipment().First().uuid, record.characterDatas[0].uuid);
        var unknown = Enumerable.Range(0, ListLength).Select(i => $"missing{i}").ToList();
        return
        [
            new LevelUpEquipmentRequest(piece, ItemType.Weapon, 1, 0, 0, unknown),
            new FurnaceRequest(ItemType.Weapon, new PromoteData(piece, unknown)),
            new DecomposeMemberRequest(unknown),
            new PromoteRequest([new PromoteData(hero, unknown)]),
        ];
    }

    private async Task<FloodPhase> PhaseAsync(string name, int guessing, int registering, int listing = 0)
    {
        (m_Guesses, m_GuessesChecked, m_Registrations, m_Lists) = (0, 0, 0, 0);
        using var stop = new CancellationTokenSource();
        var flooders = Enumerable.Range(0, guessing).Select(i => Loop(() => GuessAsync(i), stop.Token))
            .Concat(Enumerable.Range(0, registering).Select(_ => Loop(RegisterAsync, stop.Token)))
            .Concat(Enumerable.Range(0, listing).Select(_ => Loop(ListAsync, stop.Token)))
            .ToList();

        // However slow the machine, guessing goes on until the guessers have met the limit.
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length || (guessing > 0 && m_Guesses <= new SignInLimitSettings().attempts))
        {
            var call = Stopwatch.StartNew();
            var reply = await m_Victim.CallAsync<UserData>(new FetchUserDataRequest("1.0.0", m_Victim.name));
            times.Add(call.Elapsed.TotalMilliseconds);
            if (!reply.succeed) throw new SiegeFault($"the victim's call was refused: {reply.msg}");
            await Task.Delay(s_VictimPause);
        }

        await stop.CancelAsync();
        await Task.WhenAll(flooders);
        times.Sort();
        return new FloodPhase(name, Percentile(times, 0.5), Percentile(times, 0.99), times[^1], times.Count,
            m_Guesses, m_GuessesChecked, m_Registrations, m_Lists);
    }

    private async Task GuessAsync(int guesser)
    {
        var reply = await m_Flooder.AskAccountAsync<object>(new LoginRequest(null, Nickname, $"guess{guesser}-{m_Guesses}"));
        if (reply.succeed) throw new SiegeFault("a wrong password signed in");
        Interlocked.Increment(ref m_Guesses);
        if (reply.msg == WrongPassword) Interlocked.Increment(ref m_GuessesChecked);
    }

    private async Task RegisterAsync()
    {
        await m_Flooder.AskStandInAsync<string>(new RegisterPushRequest(DeviceType.Xiaomi, Secrets.New() + Secrets.New()));
        Interlocked.Increment(ref m_Registrations);
    }

    private async Task ListAsync()
    {
        var request = m_LongLists[Interlocked.Increment(ref m_Lists) % m_LongLists.Count];
        if ((await m_Flooder.CallAsync<object>(request)).succeed) throw new SiegeFault($"{request.GetType().Name} of unknown ids was carried out");
    }

    /// <summary>What a guess is told when its password was checked and found wrong.</summary>
    public const string WrongPassword = "账号或密码错误";

    private static Task Loop(Func<Task> step, CancellationToken stop) => Task.Run(async () =>
    {
        while (!stop.IsCancellationRequested) await step();
    });

    private static async Task Expect(Task<JsonResponse<object>> reply, string what)
    {
        if (await reply is { succeed: false } refused) throw new SiegeFault($"{what} was refused: {refused.msg}");
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];
}
