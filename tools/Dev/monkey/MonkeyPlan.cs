namespace Frostline.Dev;

/// <summary>
/// What a monkey run does, fixed by its seed: how many actions, from which record, and after which actions the game is
/// restarted. The same plan plays the same run, so a failing seed can be played again.
/// </summary>
public sealed record MonkeyPlan(int seed, int actions, string from)
{
    /// <summary>The records a run can begin with, by the name on the command line.</summary>
    public static readonly IReadOnlyDictionary<string, string> records = new Dictionary<string, string>
    {
        ["new"] = "new",
        ["mid"] = "midgame",
        ["late"] = "lategame",
    };

    // About one restart in this many actions, and at least one in any run long enough to see it.
    private const int RestartEvery = 5_000;
    private const int ShortestLaunch = 200;

    /// <summary>The first action of every launch after the first; the actions before it ran in the launch before.</summary>
    public IReadOnlyList<int> restarts => field ??= DrawRestarts();

    /// <summary>The name of the preset that the first launch signs in with.</summary>
    public string preset => records.TryGetValue(from, out var name) ? name : throw new ArgumentException($"No record \"{from}\".");

    /// <summary>The random source of the launch that begins at this action, the same in every process.</summary>
    public Random RandomFrom(int firstAction) => new(unchecked((seed * 7_919) ^ (firstAction * 104_729)));

    /// <summary>Where the launch that begins at this action ends, unless the game is quit before.</summary>
    public int EndOfLaunchFrom(int firstAction) => restarts.FirstOrDefault(restart => restart > firstAction, actions);

    private List<int> DrawRestarts()
    {
        var random = new Random(seed);
        var every = Math.Max(ShortestLaunch, Math.Min(RestartEvery, actions / 2));
        var restarts = new List<int>();
        for (var at = every / 2 + random.Next(every); at < actions - ShortestLaunch; at += every / 2 + random.Next(every))
        {
            restarts.Add(at);
        }

        return restarts;
    }
}
