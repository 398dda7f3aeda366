/*
 * Checks how CharacterAnimator plays animations, ends its waits and changes figures when one view
 * is given another hero. Each test gets its view from HeroView, which registers the templates,
 * places an instance on the stage and dresses it. Time moves only as the test lets it, through the
 * driver's waits or direct stage ticks, so track times can be compared closely. The last test also
 * draws frames to measure memory.
 */
using SkiaSharp;

namespace Frostline.Game.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Config ids for Hero, which expects each to exist. Swordsman and Fencer share the common
    /// figure, which makes them the pair for checking that it is reused.
    /// </summary>
    private const int Swordsman = 1002;
    private const int RareSniper = 2006;
    private const int Missileer = 5001;
    private const int Aviator = 9001;
    private const int RareAviator = 9006;
    private const int Gunner = 2001;
    private const int Medic = 3001;
    private const int Engineer = 7001;
    private const int Messenger = 6001;
    private const int Android = 8001;
    private const int Fencer = 4001;

    [Fact]
    public void AnimationsReturnToIdleAtTheViewsOwnSpeedExceptDeath() => Scenario.bare.Play(game =>
    {
        var view = HeroView(Swordsman);
        view.idleAnimationSpeed = 0.8f;
        var attack = view.Play(AnimationType.Attack, timeScale: 2);
        // Freezing stops the track itself: after a full second its time is still 0.
        view.skeletonGraphic.freeze = true;
        game.Wait(1);
        Assert.Equal(0, attack.trackTime);

        view.skeletonGraphic.freeze = false;
        // At double speed the attack takes half its duration, and the extra 0.05 carries the clock
        // past its end. An attack of 1 s is waited on for 0.55 s.
        game.Wait(attack.animation.duration / 2 + 0.05f);
        Assert.Equal(AnimationType.Idle, view.currentAnimation);
        // Twice the idle speed of 0.8 set above.
        Assert.Equal(1.6f, view.animationState.GetCurrent(0)!.timeScale);

        view.Play(AnimationType.Dead);
        game.Wait(3);
        Assert.Equal(AnimationType.Dead, view.currentAnimation);
    });

    [Fact]
    public void AWaitOutlastsEarlierAnimationsAndEndsAtItsEvent() => Scenario.bare.Play(game =>
    {
        var view = HeroView(Missileer);
        view.Play(AnimationType.Shoot);
        game.Await(view.WaitForShoot());

        // As when aiming the next shot of a volley: the wait starts while the last shot is still playing.
        var wait = view.WaitForShoot();
        game.Wait(1);
        view.Play(AnimationType.Hurt);
        game.Wait(0.1f);
        var shot = view.Play(AnimationType.Shoot);
        // Neither the rest of the old shot nor the hurt animation may complete the wait. Only the
        // new shot's event does.
        Assert.False(wait.IsCompleted);

        game.Await(wait);
        // The wait must end at the event or just after: for an event at 0.4 s the track may stand
        // between 0.4 and 0.45.
        Assert.InRange(shot.trackTime - shot.animation.events[0].time, 0, 0.05f);
    });

    /// <summary>
    /// Covers a replaced animation, one lacking the event, a missing one and a view switched off. A
    /// wait left open in any of these would hang its caller.
    /// </summary>
    [Fact]
    public void AWaitEndsWhenItsEventCannotCome() => Scenario.bare.Play(game =>
    {
        var view = HeroView(Swordsman);
        view.Play(AnimationType.Attack);
        var wait = view.WaitForAttack();
        view.Play(AnimationType.Dead);
        Assert.True(wait.IsCompleted, "replaced");

        var shot = view.Play(AnimationType.Shoot);
        game.Await(view.WaitForAttack());
        // Shoot never raises the attack's event, so the wait lasts until the animation has played
        // out.
        Assert.True(shot.hasEnded, "an animation without that event");

        game.AllowError("has no animation");
        // With the animation gone from the skeleton, Play reports an error and falls back to Idle.
        // The error has to be allowed beforehand.
        view.skeleton.data.animations.Remove("Shoot");
        wait = view.WaitForShoot();
        Assert.Equal("Idle", view.Play(AnimationType.Shoot).animation.name);
        Assert.True(wait.IsCompleted, "missing, waited for before");
        view.Play(AnimationType.Shoot);
        Assert.True(view.WaitForShoot().IsCompleted, "missing, waited for after");

        wait = view.WaitForAttack();
        // Shows the wait is still open here, so its completion below can only come from switching
        // the node off.
        Assert.False(wait.IsCompleted);
        view.node.SetActive(false);
        Assert.True(wait.IsCompleted, "put away");
    });

    [Fact]
    public void APooledViewChangesHeroesAndKeepsNothingOfTheLast() => Scenario.bare.Play(game =>
    {
        var view = HeroView(Swordsman);
        var common = view.skeletonGraphic;
        Assert.Equal("机械盾01", view.skeleton.FindSlot("RightHand")!.region!.name);
        // Leaves a second track playing and the figure frozen on purpose, so that the later checks
        // can tell whether a change of hero clears both.
        view.animationState.SetAnimation(1, "Aim", loop: false);
        common.freeze = true;

        view.Init(Hero(RareSniper));
        var rare = view.skeletonGraphic;
        // The search skips inactive nodes, so a single result means the previous figure is out of
        // sight. It is kept, and comes back for the Fencer.
        Assert.Equal([rare], view.node.GetAllInChildren<SkeletonGraphic>());
        Assert.NotNull(rare.node.parent!.Find("Shadow"));

        view.Init(Hero(Fencer));
        Assert.Equal([common], view.node.GetAllInChildren<SkeletonGraphic>());
        // Part names are listed in the order of the slot enum, ending with the two hands.
        Assert.Equal(
            ["14001", "24001", "30401", "40401", "50401", "能量剑01", "能量剑01"],
            Enum.GetNames<CharacterSlotType>().Select(slot => view.skeleton.FindSlot(slot)!.region!.name));
        Assert.Null(view.animationState.GetCurrent(1));
        Assert.False(common.freeze);

        // A hero without a second weapon leaves that hand empty, on a figure of its line's own as on the common one.
        view.Init(Hero(Android));
        Assert.Equal(
            ["18001", "28001", "30801", "40801", "50801", "重枪01", "空"],
            Enum.GetNames<CharacterSlotType>().Select(slot => view.skeleton.FindSlot(slot)!.region!.name));

        view.Init(Hero(RareSniper));
        // The sniper's figure was kept as well: the same instance returns, not a new one.
        Assert.Same(rare, view.skeletonGraphic);
    });

    [Fact]
    public void LinesThatMoveInTheirOwnWayWearTheirHeroesPartsOnFiguresOfTheirOwn() => Scenario.bare.Play(game =>
    {
        var view = HeroView(Swordsman);
        var common = view.skeletonGraphic;
        game.Wait(0.5);
        // Standing feet lie near 0, which is the baseline for the hovering check further down.
        Assert.InRange(common.bounds.min.Y, -5, 5);

        foreach (var id in new[] { Aviator, Gunner, Medic, Missileer, Messenger, Engineer, Android })
        {
            var hero = Hero(id);
            view.Init(hero);
            game.Wait(0.5);
            Assert.NotSame(common, view.skeletonGraphic);
            Assert.Equal([view.skeletonGraphic], view.node.GetAllInChildren<SkeletonGraphic>());
            // The position of an image in the config is also its slot number, so image 0 must sit
            // in the slot whose enum value is 0, and so on.
            Assert.Equal(
                [.. hero.config.images.Select(image => $"{image}")],
                hero.config.images.Select((_, slot) => view.skeleton.FindSlot(((CharacterSlotType)slot).ToString())!.region!.name));
        }

        // Aviators hover, feet off the ground, where the others stand on it; a rare one on a figure of its own as well.
        foreach (var id in new[] { Aviator, RareAviator })
        {
            view.Init(Hero(id));
            game.Wait(0.5);
            Assert.True(view.skeletonGraphic.bounds.min.Y > 8, $"The feet of aviator {id} are at {view.skeletonGraphic.bounds.min.Y}.");
        }

        view.Init(Hero(Swordsman));
        Assert.Same(common, view.skeletonGraphic);
        Assert.Equal([common], view.node.GetAllInChildren<SkeletonGraphic>());
    });

    /// <summary>
    /// The first loop lets one-time allocations happen, and only the second is measured. Everything
    /// runs on this thread because the counter is per thread.
    /// </summary>
    [Fact]
    public void AnIdlingFigureAllocatesNothing() => Scenario.bare.Play(game =>
    {
        var view = HeroView(Swordsman);
        view.idleAnimationSpeed = 1;
        view.Play(AnimationType.Idle);
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        var canvas = surface.Canvas;
        void RunOneLoop()
        {
            // 150 frames at 60 per second cover 2.5 seconds of idling.
            for (var frame = 0; frame < 150; frame++)
            {
                Stage.current.Tick(1 / 60.0);
                Stage.current.Draw(canvas, SKRect.Create(Stage.Width, Stage.Height));
            }
        }

        RunOneLoop();
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunOneLoop();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    private static CharacterData Hero(int id) => new(CharacterFactory.FindCharacterConfig(id)!);

    /// <summary>
    /// Registration has to come before the template is loaded, and Init before the view is used,
    /// since Init puts the hero's figure in place.
    /// </summary>
    private static CharacterAnimator HeroView(int id)
    {
        FigureViews.Register();
        var view = Assets.Load<Template>(FigureViews.HeroView)!.Instantiate(Stage.current.sceneRoot).Require<CharacterAnimator>();
        view.Init(Hero(id));
        return view;
    }
}
