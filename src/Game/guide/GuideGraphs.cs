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

    /// <summary>
    /// The first step, for the commander manual of the very first start: switched off until the manual switches it on,
    /// then it points the player through the prologue, the signature and the closing, and goes on to the comic.
    /// </summary>
    public static Node NoviceGuide() => Node.With(Runner(NOVICE), "NoviceGuide").node.Active(false);

    /// <summary>Every normal guide, on one object that starts them again after each newly won level.</summary>
    public static Node NormalGuides()
    {
        var holder = Node.With(new NormalGuideAwaker(), "NormalGuide").node;
        foreach (var address in Assets.List<GraphAsset>(NORMAL_FOLDER)) holder.Add(Runner(address));
        return holder;
    }
}
