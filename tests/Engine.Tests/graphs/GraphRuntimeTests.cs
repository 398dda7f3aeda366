/*
 * Runs graphs written as JSON on a stage, frame by frame, and reads their progress from variables,
 * static task fields and a scripted dialogue view. Mount turns a JSON string into a loaded asset
 * and shows a node with a GraphRunner for it. The tests steer a waiting graph through the shared
 * blackboard, the view's answer and the node's active state. The last test reads broken graphs and
 * checks the place named in the error.
 */
namespace Frostline.Engine.Tests;

public class GraphRuntimeTests : StageTest
{
    private const string Flow = """
        // A walk through every kind of node.
        {
          "variables": { "total": 0 },
          "root": [
            { "do": "Bump", "total": "$total", "amount": 2 },
            { "if": { "task": "Flag" }, "then": { "set": "branch", "value": "then" }, "else": { "set": "branch", "value": "else" } },
            { "until": { "var": "Shared.go" } },
            { "repeat": { "do": "Bump", "total": "$total" }, "until": { "var": "total", "equals": 5 } },
            { "optional": true, "do": "Fails" },
            {
              "speaker": "林霁", "say": [ "一", { "speaker": "旁白", "text": "二" } ],
              "choices": [ { "text": "留下" }, { "text": "出发", "then": { "set": "picked", "value": "出发" } } ]
            },
            { "do": "Hold" }
          ]
        }
        """;

    /// <summary>
    /// The graphs name tasks such as Bump and Flag, which are found only once this assembly is
    /// registered. The constructor runs before each test case, so registering has to bear
    /// repetition.
    /// </summary>
    public GraphRuntimeTests() => GraphTasks.Register(typeof(GraphRuntimeTests).Assembly);

    [Fact]
    public void AGraphRunsItsNodesInOrderTalksAndUndoesWhatItHeldWhenItsNodeGoesOff()
    {
        var view = new ScriptedDialogueView();
        // The view, the task fields and the shared blackboard are static and outlive a test, so
        // they are set to a known state before the graph starts.
        Dialogue.view = view;
        (Hold.stops, Hold.isHeld, Flag.value) = (0, false, false);
        Blackboard.Shared("Shared")["go"] = false;
        var runner = Mount("flow", Flow);

        var context = runner.context!;
        Frames(1);
        // One frame takes the graph through the Bump of 2 and, as Flag is false, the else branch,
        // up to the wait for Shared.go.
        Assert.Equal((2, "else"), (context.variables.Get<int>("total"), context.variables.Get<string>("branch")));

        Frames(5);
        Assert.Empty(view.shown);
        Blackboard.Shared("Shared")["go"] = true;
        Frames(5);
        // The repeat adds 1 at a time, 2 to 3, 4 and 5, and stops there. The failing task after it
        // is optional, so the talk still begins.
        Assert.Equal(5, context.variables.Get<int>("total"));
        Assert.Equal([("林霁", "一")], view.shown.Select(shown => (shown.line.speaker, shown.line.text)));
        Assert.True(Dialogue.isRunning);

        view.answer = 0;
        Frames(1);
        // The choices come with the last line only. Show clears the answer, so each line waits for
        // one of its own.
        Assert.Equal(("旁白", "二", 2), (view.shown[^1].line.speaker, view.shown[^1].line.text, view.shown[^1].choices.Count));
        view.answer = 1;
        Frames(1);
        Assert.Equal("出发", context.variables.Get<string>("picked"));
        Assert.False(Dialogue.isRunning);
        Assert.True(view.isHidden && Hold.isHeld && runner.isRunning);

        runner.node.SetActive(false);
        // Hold never ends by itself: leaving the graph calls its OnStop once and runs the undo it
        // registered, which clears isHeld.
        Assert.Equal((1, false, false), (Hold.stops, Hold.isHeld, runner.isRunning));

        // Switched on again, it starts over from the beginning.
        Blackboard.Shared("Shared")["go"] = false;
        runner.node.SetActive(true);
        Frames(2);
        // The total is 2 again and not 7, so the variables start afresh too. Shared.go had to be
        // set back by hand because it lives outside the graph; left true, it would let the graph
        // run on past the wait.
        Assert.Equal(2, runner.context!.variables.Get<int>("total"));
        Dialogue.view = null;
    }

    [Fact]
    public void TwoGraphsThatNeedTheSameLockTakeTurns()
    {
        const string Graph = """{ "root": { "lock": "guide", "exclusive": [ { "do": "Bump", "total": "$total" }, { "until": { "var": "Shared.release" } } ] } }""";
        Blackboard.Shared("Shared")["release"] = false;
        var first = Mount("first", Graph);
        var second = Mount("second", Graph);
        Frames(3);
        // The first graph has bumped and waits inside the lock for a release that never comes, so
        // the second has not reached its Bump.
        Assert.Equal((1, 0), (first.context!.variables.Get<int>("total"), second.context!.variables.Get<int>("total")));

        // Switching the first graph off is what frees the lock, as Shared.release stays false.
        first.node.SetActive(false);
        Frames(2);
        Assert.Equal(1, second.context.variables.Get<int>("total"));
    }

    /// <summary>
    /// The place is a path from the root through list index, task and parameter: root/0/Bump.size
    /// is the size of Bump in the first node. Bump as a condition fails because it is an action.
    /// </summary>
    [Theory]
    [InlineData("""{ "root": { "do": "Nothing" } }""", "at root: there is no action \"Nothing\"")]
    [InlineData("""{ "root": [ { "do": "Bump", "size": 3 } ] }""", "at root/0/Bump.size: the task has no such parameter")]
    [InlineData("""{ "root": [ { "do": "Bump", "amount": "many" } ] }""", "at root/0/Bump.amount: many is no Int32")]
    [InlineData("""{ "root": { "until": { "task": "Bump" } } }""", "at root/until: there is no condition \"Bump\"")]
    [InlineData("""{ "root": { "talk": "hello" } }""", "at root: a node needs one of")]
    [InlineData("""{ "nodes": [] }""", "there is no \"root\"")]
    public void AGraphFileThatCannotBeReadSaysWhere(string json, string message)
    {
        var exception = Assert.Throws<GraphFormatException>(() => new GraphAsset("bad", json).Instantiate());
        Assert.Contains(message, exception.Message);
    }

    private GraphRunner Mount(string name, string json)
    {
        var folder = Directory.CreateTempSubdirectory("frostline-");
        File.WriteAllText(Path.Combine(folder.FullName, name + GraphAsset.Suffix), json);
        Assets.Mount(folder.FullName);
        // The asset must be loaded before the folder goes, since the runner is given only the name
        // afterwards.
        Assert.True(Assets.TryLoad<GraphAsset>(name, out _));
        folder.Delete(recursive: true);
        var runner = new GraphRunner(name);
        var node = new Node(name);
        node.Add(runner);
        Show(node);
        return runner;
    }
}
