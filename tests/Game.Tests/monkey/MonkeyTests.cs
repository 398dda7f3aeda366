/*
 * Runs the monkey, which plays seeded actions on the game, and checks both what it finds and that
 * it can find something. Run repeats launches until the planned number of actions is done and
 * merges their reports into one total, whose faults, counts and trace the tests read. The
 * remaining tests use a single scenario: one checks the records that a run begins with, the other
 * provokes faults on purpose and expects Monkey.Inspect to name them.
 */
namespace Frostline.Game.Tests;

/// <summary>The short form of <c>./dev monkey</c>: a few thousand seeded actions on each kind of record.</summary>
public sealed class MonkeyTests
{
    private const int ShortRun = 2_000;

    [Theory]
    [InlineData("new", 21)]
    [InlineData("mid", 22)]
    [InlineData("late", 23)]
    public void AMonkeyFindsNoFaultOnANewAMidGameOrALateRecord(string from, int seed)
    {
        var plan = new MonkeyPlan(seed, ShortRun, from);
        var report = Run(plan);
        Assert.True(report.faults.Count == 0 && report.hasParity, report.Summary(plan));
        Assert.Equal(ShortRun, report.actions);
        // Guards against an empty success: the run must have been launched again at least once,
        // and probed as often as its length allows. If a probe came every 100 actions, that would
        // be 20 probes.
        Assert.True(report.launches > 1 && report.probes >= ShortRun / Monkey.ProbeEvery, report.Summary(plan));
    }

    [Theory]
    [InlineData("mid")]
    [InlineData("late")]
    public void TheRecordARunBeginsWithIsOneThatAPlayerCouldHold(string from) => Scenario.Play(game =>
    {
        // This plan is never played; it only turns the short name of the record into its preset.
        game.Begin(Driver.PresetNamed(new MonkeyPlan(1, 1, from).preset));
        Assert.All(GameData.current.characterDatas, hero =>
        {
            Assert.InRange(hero.rarity, 1, MemberRules.GetMaxRarity(hero.config));
            Assert.InRange(hero.level, 1, hero.topLevel);
        });
        game.Parity();
    });

    [Fact]
    public void OneSeedPlaysOneRunAndAnotherSeedAnother()
    {
        var (plan, other) = (new MonkeyPlan(7, 400, "mid"), new MonkeyPlan(8, 400, "mid"));
        var trace = Run(plan).trace;
        Assert.Equal(trace, Run(plan).trace);
        Assert.NotEqual(trace, Run(other).trace);
    }

    [Fact]
    public void TheMonkeyNoticesADeadEndABlockerLeftUpAndALoggedError() => Scenario.Play(game =>
    {
        game.Begin();
        // Nothing may be wrong at the start, so that the faults found below come from what the
        // test does.
        Assert.Empty(Monkey.Inspect(game));

        game.Open<DeadEnd>();
        Assert.Contains(Monkey.Inspect(game), fault => fault.what == $"no way out of {nameof(DeadEnd)}");
        UIManager.Hide<DeadEnd>();
        game.Rest();

        UIBlocker.Active();
        game.Frames();
        Assert.Contains(Monkey.Inspect(game), fault => fault.what == "the input blocker stayed up");
        UIBlocker.Deactive();
        game.Rest();

        Log.Error("巡逻记录写入失败");
        Assert.Contains(Monkey.Inspect(game), fault => fault.what.Contains("巡逻记录写入失败"));
        // The second look finds nothing, so a logged error is reported once and not again at later
        // inspections.
        Assert.Empty(Monkey.Inspect(game));
    });

    /// <summary>Each launch is a process of its own, which carries on from the action at which the last one stopped.</summary>
    private static MonkeyReport Run(MonkeyPlan plan)
    {
        var total = new MonkeyReport();
        Scenario.With($"--seed={plan.seed}").PlayWhile(() => total.endedAt < plan.actions, game =>
        {
            // Read before the launch, because Add moves endedAt forward, and the loop ends only
            // when that reaches the planned number.
            var first = total.endedAt;
            total.Add(Monkey.Launch(game, plan, first));
        });
        return total;
    }

    /// <summary>A screen that covers everything and offers no way back.</summary>
    private sealed class DeadEnd : UIPanelBase
    {
        public override AnimationType animationType => AnimationType.None;

        protected override Node Layout() => Stack(Swatch(Theme.night).Fill().Blocking(), Heading("没有出口")).Fill();
    }
}
