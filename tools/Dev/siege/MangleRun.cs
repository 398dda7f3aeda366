using Newtonsoft.Json.Linq;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Dev;

/// <summary>
/// First every command of the server's table, without a token and then with another player's ids; then mangled calls,
/// requests and realtime frames. None may fail on the server, change what it should not, or reach the other player.
/// </summary>
internal sealed class MangleRun(int count, int seed, TextWriter log)
{
    private const int IdVariants = 3;

    private readonly Random m_Random = new(seed);
    private ServeProcess m_Server = null!;
    private SiegePlayer m_Attacker = null!;
    private SiegePlayer m_Victim = null!;
    private Samples m_Samples = null!;
    private Mangler m_Mangler = null!;
    private List<(Type request, bool isAnonymous)> m_Requests = [];

    // What only the other player may see: their mail.
    private List<string> m_Private = [];

    /// <summary>Answers how many cases were sent, and how many commands the sweep went through.</summary>
    public async Task<(int cases, int commands)> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-siege-").FullName;
        try
        {
            using var server = m_Server = new ServeProcess(folder, "--Server:NewAccount:SkipGuide=true", "--Server:NewAccount:Admin=true");
            server.Start();
            using var http = SiegeHttp.Client(server.address);
            m_Attacker = await SiegePlayer.SignInAsync(http, server.salt, $"mangler{seed}", new Random(seed));
            m_Victim = await SiegePlayer.SignInAsync(http, server.salt, $"victim{seed}", new Random(seed));
            // Both far enough on, and rich enough, for the commands to get past their first checks.
            foreach (var player in (SiegePlayer[])[m_Attacker, m_Victim]) await Shopper.StartAsync(player, m_Random);
            var (own, theirs) = (await RecordAsync(m_Attacker), await RecordAsync(m_Victim));
            m_Private = [.. theirs["mails"]!.Select(mail => (string)mail["uuid"]!)];
            m_Requests = [.. CommandTable.requests];
            m_Mangler = new Mangler(m_Random, server.address, server.salt, m_Attacker, m_Victim.uid);

            var sent = await SweepAsync(Samples.IdsIn(theirs));
            var (ids, numbers) = Samples.IdsIn(own, theirs);
            m_Samples = new Samples(m_Random, ids, numbers);
            for (var i = 0; i < count; i++, sent++)
            {
                await SendMangledAsync();
                if ((i + 1) % 1000 == 0) log.WriteLine($"siege: {i + 1} mangled cases");
            }

            // Frames are taken in on the server's own time, and may be read after their line has closed.
            await RecordAsync(m_Attacker);
            server.Kill();
            if (server.CheckIntegrity() is { } finding) throw new SiegeFault(finding);
            if (server.loggedErrors.Count > 0) throw new SiegeFault($"the server logged {string.Join("\n", server.loggedErrors)}");
            return (sent, m_Requests.Count(entry => !entry.isAnonymous));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every signed-in command without a token, and with the other player's ids in place of the attacker's own.</summary>
    private async Task<int> SweepAsync((List<string> ids, List<int> numbers) theirs)
    {
        var samples = new Samples(m_Random, theirs.ids, theirs.numbers);
        var (sent, commands) = (0, 0);
        foreach (var (request, _) in m_Requests.Where(entry => !entry.isAnonymous))
        {
            commands++;
            var function = RouteAttribute.Of(request).function;
            var everything = m_Server.Documents();
            var answer = await m_Mangler.PostAsync(FunctionsPath + function, m_Mangler.Envelope(samples.Payload(request).ToString()), token: null);
            if (!answer.Contains(TokenExpired)) throw new SiegeFault($"{request.Name} without a token was answered {answer}");
            if (m_Server.Documents() != everything) throw new SiegeFault($"{request.Name} without a token changed a record");

            for (var i = 0; i < IdVariants; i++, sent++)
            {
                await CallAsync(function, samples.Payload(request).ToString());
            }

            sent++;
        }

        log.WriteLine($"siege: {sent} calls of {commands} commands without a token or with another's ids; {m_Private.Count} mails watched");
        return sent;
    }

    private Task SendMangledAsync()
    {
        var (request, isAnonymous) = m_Requests[m_Random.Next(m_Requests.Count)];
        var function = RouteAttribute.Of(request).function;
        return m_Random.Next(10) switch
        {
            < 3 when !isAnonymous => CallAsync(function, m_Mangler.Fields(m_Samples.Payload(request))),
            < 5 when !isAnonymous => CallAsync(function, m_Mangler.Text(m_Samples.Payload(request).ToString())),
            < 5 => Untouched(() => m_Mangler.AnonymousAsync(m_Mangler.Fields(m_Samples.Payload(request)))),
            5 => Untouched(() => m_Mangler.EnvelopeAsync(function, m_Samples.Payload(request).ToString())),
            6 => Untouched(m_Mangler.PathAsync),
            7 => Untouched(m_Mangler.FramesAsync),
            8 => Untouched(m_Mangler.RawSocketAsync),
            _ => Untouched(m_Mangler.RawHttpAsync),
        };
    }

    /// <summary>Sends as the attacker: a refusal changes nothing of theirs, and nothing touches or shows the victim's.</summary>
    private async Task CallAsync(string function, string payload)
    {
        var (own, theirs) = (m_Server.Documents(m_Attacker.uid), m_Server.Documents(m_Victim.uid));
        JsonResponse<JToken> reply;
        if (m_Mangler.Envelope(payload).Length > Endpoints.MaxBodySize)
        {
            // Too long to be read at all: one attempt, which the server turns away.
            await m_Mangler.PostAsync(FunctionsPath + function, m_Mangler.Envelope(payload), m_Attacker.accessToken);
            reply = JsonResponse<JToken>.FromError("too long");
        }
        else
        {
            reply = JsonResponse<JToken>.Parse(await m_Attacker.CallAsync(function, payload));
        }

        var shown = reply.data?.ToString() ?? "";
        if (m_Private.FirstOrDefault(shown.Contains) is { } mail) throw new SiegeFault($"{function} {Short(payload)} showed another's mail {mail}");
        if (reply.code == SimpleResponse.FailureCode && m_Server.Documents(m_Attacker.uid) != own)
        {
            throw new SiegeFault($"{function} {Short(payload)} was refused ({reply.msg}) but changed the record");
        }

        if (m_Server.Documents(m_Victim.uid) != theirs) throw new SiegeFault($"{function} {Short(payload)} changed another player's record");
    }

    /// <summary>For what has no player's record to change: nothing of anybody's may change.</summary>
    private async Task Untouched(Func<Task> send)
    {
        var everything = m_Server.Documents();
        await send();
        if (m_Server.Documents() != everything) throw new SiegeFault("a mangled request changed a record");
    }

    private static async Task<JObject> RecordAsync(SiegePlayer player)
    {
        var reply = await player.CallAsync<JObject>(new FetchGameDataRequest());
        return reply.data ?? throw new SiegeFault($"{player.name} has no record: {reply.msg}");
    }

    private static string Short(string text) => text.Length > 200 ? text[..200] + "…" : text;
}
