/*
 * Checks that waits, tweens, sequences, animators and random numbers follow the stage's frames. A
 * test starts its tasks or tweens, steps the clock with Frames, at 60 a second, or with one long
 * Tick, and compares what was recorded on the way. Time.timeScale bends game time alone; real
 * waits and unscaled items keep the pace of the frames. Since the tests step time themselves, they
 * can expect exact frame numbers and positions.
 */
using R3;

namespace Frostline.Engine.Tests;

public class TimeTests : StageTest
{
    [Fact]
    public void WaitsResumeOnTheirFrameAndGameTimeFollowsTheScale()
    {
        var seen = new List<string>();
        Time.timeScale = 2;
        Note("real", Wait.RealSeconds(1)).Forget();
        Note("game", Wait.Seconds(1)).Forget();
        Note("until", Wait.Until(() => Time.frameCount >= 30)).Forget();
        Note("next", Wait.NextFrame()).Forget();
        Note("all", Task.WhenAll(Wait.Frames(3), Wait.Frames(5))).Forget();
        Note("outside", Wait.External(() => Task.CompletedTask)).Forget();
        using var interval = Observable.Interval(TimeSpan.FromSeconds(1.5))
            .Subscribe(_ => seen.Add($"interval {Time.frameCount}"));
        using var frames = Observable.TimerFrame(10).Subscribe(_ => seen.Add($"frames {Time.frameCount}"));
        Frames(60);

        // At scale 2, one game second takes 30 frames and 1.5 take 45, so R3's Interval runs on
        // game time too. Even a finished outside task resumes on a frame, the first.
        Assert.Equal(["next 1", "outside 1", "all 5", "frames 10", "game 30", "until 30", "interval 45", "real 60"], seen);

        async Task Note(string name, Task wait)
        {
            await wait;
            seen.Add($"{name} {Time.frameCount}");
        }
    }

    [Fact]
    public void AForgottenTaskLogsItsFailureButNotItsCancellation()
    {
        var owner = Show(new Node());
        Fail("cancelled", owner.destroyToken).Forget();
        Fail("failed", default).Forget();
        // Comes before the second frame, so the first task is cancelled in its wait and does not
        // reach its throw.
        owner.Destroy();
        Frames(5);

        Assert.Contains("failed", Assert.Single(errors));
        errors.Clear();

        static async Task Fail(string message, CancellationToken token)
        {
            await Wait.Frames(2, token);
            throw new InvalidOperationException(message);
        }
    }

    [Fact]
    public void TweensKeepTheirOwnTime()
    {
        Node[] nodes = [.. Enumerable.Range(0, 5).Select(_ => Show(new Node().At(100, 0)))];
        ValueTween Move(int index, float to, float duration) => nodes[index].TweenAnchoredX(to, duration).Eased(Ease.Linear);
        Move(0, 200, 1).Unscaled();
        Move(1, 40, 1).Relative().AtTimeScale(2);
        Move(2, 1000, 80).BySpeed();
        Move(3, 200, 0.2f).From(0).Looped(2, yoyo: true);
        Move(4, 200, 0.1f).Delayed(0.2f);
        Time.timeScale = 0.5f;
        // Half a second passes, which is 0.25 s of game time.
        Frames(30);

        // In turn: half of the way from 100 to 200, unscaled; half of 40 at double pace; 80 a
        // second for 0.25 s; a quarter of the way back from 200; and, after the delay, 0.05 s of
        // 0.1 s.
        Assert.Equal([150, 120, 120, 150, 150], nodes.Select(node => MathF.Round(node.anchoredPosition.X, 2)));
    }

    [Fact]
    public void AnEndedTweenAlwaysReleasesItsWaiterButCompletesOnlyWhenAsked()
    {
        var (nodes, completed) = (new[] { Show(new Node("a")), Show(new Node("b")), Show(new Node("c")) }, "");
        // ToList creates the tweens now; left lazy, the query would create them only after the
        // nodes were killed or destroyed.
        var tasks = nodes.Select(node => node.TweenAnchoredX(100, 1).OnComplete(() => completed += node.name).task).ToList();
        nodes[0].KillTweens();
        nodes[1].KillTweens(complete: true);
        nodes[2].Destroy();
        // Longer than the tweens' one second, so a tween still running would have brought its node
        // to 100.
        Frames(90);

        Assert.All(tasks, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal([0, 100, 0], nodes.Select(node => node.anchoredPosition.X));
        Assert.Equal("b", completed);
    }

    [Fact]
    public void ALoopedSequenceRunsEveryStepOfEveryPassEvenInLongFrames()
    {
        var (node, seen) = (Show(new Node()), new List<float>());
        var first = node.TweenAnchoredX(10, 0.02f);
        var sequence = new Sequence(node)
            .Append(first)
            .AppendCallback(() => seen.Add(node.anchoredPosition.X))
            .Append(new Sequence().Append(node.TweenAnchoredX(5, 0.02f).Relative()))
            .AppendCallback(() => seen.Add(node.anchoredPosition.X))
            .Looped(3);
        var firstEnded = first.task;
        // A pass takes 0.04 s, so this one frame covers all three, and each callback must still
        // see the position of its own moment.
        stage.Tick(0.2);

        Assert.Equal([10, 15, 10, 15, 10, 15], seen);
        Assert.True(sequence.task.IsCompleted && firstEnded.IsCompleted);
    }

    [Fact]
    public void AnAnimatorPlaysItsStatesInTurnAndTellsItsHooks()
    {
        var (poses, calls) = (new List<float>(), new List<string>());
        var hooks = new[] { new Hook(calls) };
        var animator = Show(new Node()).Add(new Animator(
            new AnimatorState("Show", 0.5f, poses.Add) { next = "Idle", hooks = hooks },
            new AnimatorState("Idle", 1) { loops = true, hooks = hooks })
        { isUnscaled = true });
        // Game time stands still; isUnscaled lets the animator play all the same.
        Time.timeScale = 0;

        animator.Play("Show");
        Frames(30);
        // Show's 0.5 s are 30 frames, the last of which updates Show and then moves on to Idle.
        Assert.Equal("enter Show, update Show x30, leave for Idle, enter Idle", string.Join(", ", Collapse(calls)));
        Assert.Equal((0, 1), (poses[0], poses[^1]));

        // An exit hook sees where the animator goes, and may send it elsewhere.
        hooks[0].onExit = () =>
        {
            if (animator.state!.name != "Show") animator.Play("Show");
        };
        calls.Clear();
        animator.Play("Idle");
        // The redirect from within the exit wins: Idle is not entered, and no second exit is
        // reported.
        Assert.Equal(["leave for Idle", "enter Show"], calls);

        // Counts equal calls wherever they stand in the list, in the order of their first
        // appearance.
        IEnumerable<string> Collapse(List<string> all) => all.GroupBy(call => call)
            .Select(group => group.Count() > 1 ? $"{group.Key} x{group.Count()}" : group.Key);
    }

    private sealed class Hook(List<string> calls) : AnimatorStateHook
    {
        public Action? onExit { get; set; }

        public override void OnStateEnter(Animator animator) => calls.Add($"enter {animator.state!.name}");

        public override void OnStateUpdate(Animator animator) => calls.Add($"update {animator.state!.name}");

        /// <summary>
        /// By now the animator's state is already the one it goes to.
        /// </summary>
        public override void OnStateExit(Animator animator)
        {
            calls.Add($"leave for {animator.state!.name}");
            onExit?.Invoke();
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameRunWhetherOrNotItIsWatched()
    {
        Assert.Equal(Run(seed: 7, isWatched: false), Run(seed: 7, isWatched: true));
        Assert.NotEqual(Run(seed: 7, isWatched: false), Run(seed: 8, isWatched: false));

        List<Vector2> Run(int seed, bool isWatched)
        {
            Restart(seed);
            var (label, trail) = (Show(Text("霜")), new List<Vector2>());
            Wander(label.node).Forget();
            // The shake, a wait of up to 0.2 s and the move take 0.6 s at most, so 40 frames hold
            // the whole walk.
            for (var frame = 0; frame < 40; frame++)
            {
                Frames(1);
                // Drawing between frames must neither take random numbers nor move time, or the
                // two trails would part.
                if (isWatched) stage.Snapshot(0.25f).Dispose();
                trail.Add(label.node.canvasPosition);
            }

            return trail;
        }

        static async Task Wander(Node node)
        {
            await node.TweenShake(20, 0.2f);
            await Wait.Seconds(Rng.Range(0f, 0.2f));
            await node.TweenPosition(Rng.InsideUnitCircle(), 0.2f);
        }
    }
}
