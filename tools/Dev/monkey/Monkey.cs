using System.Diagnostics;

namespace Frostline.Dev;

/// <summary>
/// Plays one launch of a <see cref="MonkeyPlan"/>: random input of every kind, each drawn from the plan's seed, and after
/// each a look for what a player must never meet. A fault is noted, and the monkey plays on.
/// </summary>
public sealed partial class Monkey
{
    /// <summary>Every this many actions it checks that the screen on top can be left.</summary>
    public const int ProbeEvery = 250;

    private const int DetailLength = 6_000;
    private const int RememberedInputs = 8;

    private readonly Driver m_Game;
    private readonly MonkeyPlan m_Plan;
    private readonly Random m_Random;
    private readonly MonkeyReport m_Report = new() { launches = 1 };
    private readonly Queue<string> m_LastInputs = new();

    /// <summary>How often each control has been tapped in this launch.</summary>
    private readonly SortedDictionary<string, int> m_Taps = [];
    private int m_Action;

    private Monkey(Driver game, MonkeyPlan plan, int firstAction)
    {
        (m_Game, m_Plan, m_Action) = (game, plan, firstAction);
        m_Random = plan.RandomFrom(firstAction);
    }

    private string lastInput => m_LastInputs.LastOrDefault() ?? "the start";

    /// <summary>Plays from this action to the plan's next restart, or until the game is quit or stuck.</summary>
    public static MonkeyReport Launch(Driver game, MonkeyPlan plan, int firstAction) =>
        new Monkey(game, plan, firstAction).Run();

    /// <summary>Looks at the game as it stands, as the monkey does between its actions, and answers what it finds.</summary>
    public static List<MonkeyFault> Inspect(Driver game)
    {
        var monkey = new Monkey(game, new MonkeyPlan(0, 1, "new"), 0);
        monkey.Guard(() => monkey.IsStuckBehindBlocker());
        monkey.Guard(monkey.Probe);
        return monkey.m_Report.faults;
    }

    private MonkeyReport Run()
    {
        var watch = Stopwatch.StartNew();
        var first = m_Action;
        if (Arrive())
        {
            for (var end = m_Plan.EndOfLaunchFrom(first); m_Action < end;)
            {
                Guard(Act);
                m_Action++;
                MonkeyReport.Count(m_Report.screens, TopScreen());
                if (Platform.current.isQuitRequested)
                {
                    m_Report.quits++;
                    break;
                }

                var stuck = false;
                Guard(() => stuck = IsStuckBehindBlocker());
                if (stuck) break;
                if (m_Action % ProbeEvery == 0) Guard(Probe);
            }

            if (m_Action >= m_Plan.actions) Finish();
        }
        else
        {
            m_Action = m_Plan.EndOfLaunchFrom(first);
        }

        (m_Report.actions, m_Report.endedAt, m_Report.seconds) = (m_Action - first, m_Action, watch.Elapsed.TotalSeconds);
        return m_Report;
    }

    /// <summary>The first launch signs the record in; a later one carries on as the device remembers it.</summary>
    private bool Arrive()
    {
        try
        {
            if (m_Action == 0) m_Game.Begin(Driver.PresetNamed(m_Plan.preset));
            else if (!TryContinue()) return true;

            m_Game.Rest();
            return true;
        }
        catch (StepFailedException failure)
        {
            Fault("the game did not reach the hub", failure.Message);
            return false;
        }
    }

    /// <summary>A player who signed out before the restart starts on the login screen, and so does the monkey.</summary>
    private bool TryContinue()
    {
        m_Game.Until(() => SceneLoader.currentSceneName == Scene.Home && !SceneLoader.isLoading);
        m_Game.ConnectBackend();
        if (!TcbUtil.app.isSignedIn) return false;

        m_Game.Continue();
        return true;
    }

    /// <summary>At the end of the run: the screen can still be left, and both sides hold the same record.</summary>
    private void Finish()
    {
        Guard(Probe);
        if (!GameData.isLoaded)
        {
            Fault("the run ended with nobody signed in", m_Game.Tree());
            return;
        }

        try
        {
            m_Game.Parity();
            m_Report.hasParity = true;
        }
        catch (StepFailedException failure)
        {
            Fault("the records differ", failure.Message);
        }
    }

    /// <summary>Notes a fault that the game logged or that a step found, and lets go of whatever input was held.</summary>
    private void Guard(Action act)
    {
        try
        {
            act();
        }
        catch (StepFailedException failure)
        {
            var what = failure.Message.Split('\n')[0];
            Fault(what.Length > 200 ? what[..200] : what, failure.Message);
            LetGo();
        }
    }

    private void Fault(string what, string detail)
    {
        var context = $"inputs before: {string.Join("; ", m_LastInputs)}\nscreen: {TopScreen()}\n{detail}";
        m_Report.faults.Add(new MonkeyFault(m_Action, lastInput, what,
            context.Length > DetailLength ? context[..DetailLength] + " ..." : context));
    }

    private void Note(string kind, string input)
    {
        MonkeyReport.Count(m_Report.inputs, kind);
        m_LastInputs.Enqueue(input);
        if (m_LastInputs.Count > RememberedInputs) m_LastInputs.Dequeue();
        m_Report.trace = unchecked(m_Report.trace * 31 + StableHash(input));
    }

    /// <summary>The same in every process, unlike <see cref="string.GetHashCode()"/>.</summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash;
    }
}
