using System.Diagnostics;

namespace Frostline.Dev;

/// <summary>
/// One signed-in player keeps calling while others, without an account, guess passwords and register push devices as fast
/// as the server answers them: first the guessing alone, then the registering, then both. Answers how long the player's
/// calls took meanwhile and what the flooders got. Fails unless the limits held: guesses went unchecked past the sign-in
/// limit, the right password waited too, and each registration stored one row of its own.
/// </summary>
internal sealed class FloodRun(int guessers, int registrars, TimeSpan length, int seed, TextWriter log)
{
    /// <summary>Each guess is tried against every account of this nickname.</summary>
    public const int Namesakes = 5;

    public const string Nickname = "雪原同名";

    private static readonly TimeSpan s_VictimPause = TimeSpan.FromMilliseconds(10);

    private SiegePlayer m_Flooder = null!;
    private SiegePlayer m_Victim = null!;
    private int m_Guesses;
    private int m_GuessesChecked;
    private int m_Registrations;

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

            var clock = Stopwatch.StartNew();
            List<FloodPhase> phases =
            [
                await PhaseAsync("guessing", guessers, 0),
                await PhaseAsync("registering", 0, registrars),
                await PhaseAsync("both", guessers, registrars),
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

    private async Task<FloodPhase> PhaseAsync(string name, int guessing, int registering)
    {
        (m_Guesses, m_GuessesChecked, m_Registrations) = (0, 0, 0);
        using var stop = new CancellationTokenSource();
        var flooders = Enumerable.Range(0, guessing).Select(i => Loop(() => GuessAsync(i), stop.Token))
            .Concat(Enumerable.Range(0, registering).Select(_ => Loop(RegisterAsync, stop.Token)))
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
            m_Guesses, m_GuessesChecked, m_Registrations);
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
