using System.Text;

namespace Frostline.Dev;

/// <summary>What a monkey run did and found, added up over its launches.</summary>
public sealed class MonkeyReport
{
    /// <summary>Faults that read alike are counted, and kept once.</summary>
    private const int DetailedFaults = 12;
    private const int MostScreensShown = 24;

    public int actions { get; set; }

    /// <summary>The action at which the last launch stopped, and the next begins.</summary>
    public int endedAt { get; set; }

    /// <summary>A running hash of every input given, by which two runs of one seed are seen to be the same run.</summary>
    public int trace { get; set; }

    public int launches { get; set; }

    public int quits { get; set; }

    public int probes { get; set; }

    public double seconds { get; set; }

    /// <summary>How many times each kind of input was given.</summary>
    public SortedDictionary<string, int> inputs { get; set; } = [];

    /// <summary>The screens in front after each action, with how often.</summary>
    public SortedDictionary<string, int> screens { get; set; } = [];

    public List<MonkeyFault> faults { get; set; } = [];

    public bool hasParity { get; set; }

    public void Add(MonkeyReport launch)
    {
        (actions, launches, quits, probes, seconds) = (actions + launch.actions, launches + launch.launches,
            quits + launch.quits, probes + launch.probes, seconds + launch.seconds);
        foreach (var (kind, count) in launch.inputs) Count(inputs, kind, count);
        foreach (var (screen, count) in launch.screens) Count(screens, screen, count);
        faults.AddRange(launch.faults);
        (hasParity, endedAt) = (launch.hasParity, launch.endedAt);
        trace = unchecked(trace * 31 + launch.trace);
    }

    public static void Count(SortedDictionary<string, int> counts, string key, int count = 1) =>
        counts[key] = counts.GetValueOrDefault(key) + count;

    public string Summary(MonkeyPlan plan)
    {
        var text = new StringBuilder();
        var distinct = faults.GroupBy(fault => fault.gist).ToList();
        text.AppendLine($"monkey seed {plan.seed} from {plan.from}: {actions} actions in {seconds:0.0} s, " +
            $"{launches} launches ({quits} by quitting), {probes} probes for a way out, {screens.Count} screens seen, " +
            $"trace {trace:x8}");
        text.AppendLine("inputs: " + string.Join(", ", inputs.Select(pair => $"{pair.Key} {pair.Value}")));
        text.AppendLine("screens most seen: " + string.Join(", ",
            screens.OrderByDescending(pair => pair.Value).Take(MostScreensShown).Select(pair => $"{pair.Key} {pair.Value}")));
        text.AppendLine(hasParity ? "parity: the client's record equals the server's" : "parity: not reached");
        text.AppendLine($"faults: {faults.Count}, {distinct.Count} distinct");
        foreach (var group in distinct.Take(DetailedFaults))
        {
            var first = group.First();
            text.AppendLine($"- {group.Count()}x, first at {first}");
            text.AppendLine("    " + first.detail.ReplaceLineEndings("\n    "));
        }

        return text.ToString().TrimEnd();
    }
}
