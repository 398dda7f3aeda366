namespace Frostline.Game;

/// <summary>The guide's graphs and the objects that run them.</summary>
public static class GuideGraphs
{
    /// <summary>The forced guide that runs in the hub.</summary>
    public const string FORCED = "forced";

    /// <summary>The forced guide's first step, which runs on the commander manual of the very first start.</summary>
    public const string NOVICE = "novice";

    /// <summary>The folder of the normal guides, one graph each.</summary>
    public const string NORMAL_FOLDER = "normal";

    /// <summary>A runner of one graph, with the game's tasks known to the graph reader.</summary>
    public static GraphRunner Runner(string address)
    {
        GraphTasks.Register(typeof(GuideGraphs).Assembly);
        return new GraphRunner(address);
    }

    /// <summary>The forced guide, for the hub's scene.</summary>
    public static Node ForcedGuide() => Node.With(Runner(FORCED), "ForceGuide").node;

    /// <summary>Gives the commander manual of the very first start its graph, which follows the closing of the book.</summary>
    public static void Install() => ManualNoviceGuide.graph = RunNoviceAsync;

    /// <summary>Runs the first step on the manual, for as long as the manual lives.</summary>
    private static async Task RunNoviceAsync(CommanderManualPanel panel, CancellationToken token)
    {
        var runner = Runner(NOVICE);
        var finished = false;
        runner.OnFinished += _ => finished = true;
        panel.node.AddChild(Node.With(runner, "NoviceGraph"));
        await Wait.Until(() => finished || runner.isDestroyed, token);
        if (!runner.isDestroyed) runner.node.Destroy();
    }

    /// <summary>Every normal guide, on one object that starts them again after each newly won level.</summary>
    public static Node NormalGuides()
    {
        var holder = Node.With(new NormalGuideAwaker(), "NormalGuide").node;
        foreach (var address in Assets.List<GraphAsset>(NORMAL_FOLDER)) holder.Add(Runner(address));
        return holder;
    }
}
