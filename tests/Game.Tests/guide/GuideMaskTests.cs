/*
 * Runs small JSON graphs in a played game and checks where the guide mask's hole lies, which taps
 * get through it and how the step ends. Each test starts a graph with Run, lets time pass with
 * Wait or Rest, and then calls the function that Run handed back to read the status so far. A null
 * status means the graph is still running. TapAt aims at a point on the canvas, so a test can hit
 * the hole or miss it on purpose. GuideTaskTests starts its graphs and places its taps with the
 * same helpers.
 */
namespace Frostline.Game.Tests;

public sealed class GuideMaskTests
{
    [Fact]
    public void AMaskWithoutATargetLogsItLeavesNothingUpAndFailsTheStep() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var warnings = Warnings();
        // A panel without a child, a child that does not exist and an empty path must all end
        // alike.
        foreach (var path in new[] { "MainViewPanel", "MainViewPanel/NoSuchButton", "" })
        {
            var runner = Run(game, $$"""{ "root": { "do": "ShowGuideMask", "UIPath": "{{path}}" } }""", out var ended);
            game.Wait(1);
            Assert.Equal(NodeStatus.Failure, ended());
            Assert.False(GuideMask.isActive, path);
            Assert.Contains("引导目标缺失", warnings);
            // Emptied for each path, or the warning of an earlier one would satisfy the next
            // check.
            warnings.Clear();
            runner.node.Destroy();
        }
    });

    /// <summary>
    /// One test covers a tap beside the hole, a tap through it and a tap on a hole that lets
    /// nothing through.
    /// </summary>
    [Fact]
    public void ThroughTheHoleOnlyTheTargetTakesTheTapAndBesideItNothingDoes() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var chat = ChatPanel.instance!;
        // Unfolded beforehand, so that finding it at None later proves the step folded it.
        chat.expandStatus = ChatPanel.ExpandStatus.Full;
        Run(game, """{ "root": { "do": "ShowGuideMask", "UIPath": "MainViewPanel/邮件", "guideDescription": "看看邮件" } }""", out var ended);
        game.Wait(1);
        var mask = GuideMask.instance!;
        Assert.Equal(("邮件", "看看邮件"), (mask.target!.name, mask.description));
        Assert.Equal(ChatPanel.ExpandStatus.None, chat.expandStatus);

        // Beside the hole the tap is swallowed, and the back key does nothing while the mask is up.
        TapAt(game, Find("福利").canvasRect.center);
        game.Key("Escape");
        Assert.False(UIManager.IsPanelShow("WelfarePanel") || UIManager.IsPanelShow<MessageBox>());
        // The swallowed tap must not count as the guide's click either: the step still runs.
        Assert.Null(ended());

        TapAt(game, mask.holeRect!.Value.center);
        game.Wait(1);
        Assert.Equal(NodeStatus.Success, ended());
        Assert.True(UIManager.IsPanelShow("MailPanel"));
        Assert.False(GuideMask.isActive);
        // The mail has to be closed again, since the second half asserts that its tap does not
        // open it.
        game.Tap("MailPanel/Close");
        game.Wait(1);

        // Not penetrable: the mask alone hears the tap.
        Run(game, """{ "root": { "do": "ShowGuideMask", "UIPath": "MainViewPanel/邮件", "penetrable": false } }""", out ended);
        game.Wait(1);
        TapAt(game, GuideMask.instance!.holeRect!.Value.center);
        game.Wait(1);
        Assert.Equal(NodeStatus.Success, ended());
        Assert.False(UIManager.IsPanelShow("MailPanel"));
    });

    /// <summary>
    /// Sending the mail box away, the guide first points at claiming its rewards, then at its close button, with the words
    /// above it rather than over the mails; the tap on the close button goes through.
    /// </summary>
    [Fact]
    public void TheWayOutOfTheMailBoxIsPointedAtWithoutCoveringAMail() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var mail = game.Open<MailPanel>();
        Run(game, """{ "root": { "do": "DismissPopups" } }""", out var ended);
        game.Wait(2);
        var mask = GuideMask.instance!;
        // Which of the two hints comes first depends on the mail box. The claim tap ends the first
        // graph, so a second one is needed to reach the close button.
        if (mask.description == DismissPopups.CLAIM_DESCRIPTION)
        {
            TapAt(game, mask.holeRect!.Value.center);
            game.Rest();
            Assert.Equal(NodeStatus.Success, ended());
            Run(game, """{ "root": { "do": "DismissPopups" } }""", out ended);
            game.Wait(2);
        }

        Assert.Equal(DismissPopups.DESCRIPTION, mask.description);
        var words = mask.node.Find("Description")!.canvasRect;
        var rows = mail.node.Subtree().Where(node => node.Get<MailItem>() != null && node.activeInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this the overlap check could prove
        // nothing.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.False(words.Overlaps(row.canvasRect), $"the words {words} cover a mail at {row.canvasRect}"));
        // With both extreme corners inside, the whole rectangle of the words lies within the mask.
        Assert.True(mask.node.canvasRect.Contains(words.min) && mask.node.canvasRect.Contains(words.max));

        TapAt(game, mask.holeRect!.Value.center);
        game.Rest();
        Assert.Equal(NodeStatus.Success, ended());
        Assert.False(UIManager.IsPanelShow("MailPanel"));
    });

    /// <summary>A hub button's name hangs below its plate: the hole shows it whole, and a tap on it opens the feature.</summary>
    [Fact]
    public void TheHoleTakesInTheNameBelowAHubButtonAndTheNameTakesTheTap() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        Run(game, """{ "root": { "do": "ShowGuideMask", "UIPath": "MainViewPanel/邮件", "guideDescription": "看看邮件" } }""", out var ended);
        game.Wait(1);
        var mask = GuideMask.instance!;
        var caption = mask.target!.children.Single(child => child.Get<Label>() is { text: "邮件" }).canvasRect;
        // The margin of 0.01 keeps float rounding from failing a caption whose edge coincides with
        // the hole's.
        var hole = mask.holeRect!.Value.Expanded(0.01f);
        Assert.True(hole.Contains(caption.min) && hole.Contains(caption.max), $"{caption} sticks out of {hole}");

        TapAt(game, caption.center);
        game.Wait(1);
        Assert.Equal(NodeStatus.Success, ended());
        Assert.True(UIManager.IsPanelShow("MailPanel"));
    });

    /// <summary>
    /// The first graph waits for a panel that stays closed; the second has the step open that panel
    /// itself.
    /// </summary>
    [Fact]
    public void APanelThatNobodyShowsTimesOutWithoutAMaskAndOneThatIsForcedOpens() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var warnings = Warnings();
        var waiting = Run(game, """{ "root": { "do": "ShowGuideMask", "UIPath": "WarehousePanel/Back" } }""", out var ended);
        game.Wait(11);
        Assert.Contains("等待面板[WarehousePanel]显示超时", warnings);
        // The timeout only logs. Unlike a missing target, it gives the graph no result, so the
        // runner is destroyed by hand before the next graph starts.
        Assert.Null(ended());
        Assert.False(GuideMask.isActive || UIBlocker.isBlocking);
        waiting.node.Destroy();

        Run(game, """{ "root": { "do": "ShowGuideMask", "UIPath": "WarehousePanel/Back", "forceShowPanel": true } }""", out ended);
        game.Wait(2);
        Assert.True(UIManager.IsPanelShow("WarehousePanel"));
        Assert.Equal("Back", GuideMask.instance!.target!.name);
        TapAt(game, GuideMask.instance.holeRect!.Value.center);
        game.Wait(1);
        Assert.Equal(NodeStatus.Success, ended());
        Assert.False(UIManager.IsPanelShow("WarehousePanel"));
    });

    /// <summary>Runs a graph on the stage; the answer is none while it runs.</summary>
    internal static GraphRunner Run(Driver game, string json, out Func<NodeStatus?> ended)
    {
        // This runs for every graph, so registering the same assembly repeatedly has to be
        // harmless.
        GraphTasks.Register(typeof(GuideGraphs).Assembly);
        NodeStatus? status = null;
        var runner = new GraphRunner(new GraphAsset("test", json));
        // Subscribed before the runner joins the stage, so that a graph which ends at once is not
        // missed.
        runner.OnFinished += answer => status = answer;
        Stage.current.sceneRoot.AddChild(Node.With(runner, "TestGuide"));
        // A short graph may already have finished when the caller gets its function.
        game.Frames(2);
        // Reads the captured local on each call, so the answer changes once OnFinished has fired.
        ended = () => status;
        return runner;
    }

    /// <summary>
    /// The list is live: it starts empty and grows with each warning logged after this call.
    /// </summary>
    internal static List<string> Warnings()
    {
        var warnings = new List<string>();
        Log.OnMessage += entry =>
        {
            if (entry.type == LogType.Warning) warnings.Add(entry.message);
        };
        return warnings;
    }

    /// <summary>
    /// The invariant format writes decimals with a dot, so the only comma is the one between x and
    /// y.
    /// </summary>
    internal static void TapAt(Driver game, Vector2 canvasPoint)
    {
        var picture = Stage.CanvasToPicture(canvasPoint);
        game.Tap(FormattableString.Invariant($"{picture.X},{picture.Y}"));
    }

    /// <summary>
    /// Searches below the main view and takes the first node of that name; First throws when there
    /// is none.
    /// </summary>
    private static Node Find(string name) => MainViewPanel.instance!.node.Subtree().First(node => node.name == name);
}
