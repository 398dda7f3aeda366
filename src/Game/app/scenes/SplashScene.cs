/*
 * Builds the launch scene in a fixed order: persistent objects, the logo, then the component that
 * sets the logo going. The logo's splash step finally loads Home.
 */
namespace Frostline.Game;

/// <summary>The first scene: it makes the persistent objects and shows the logo.</summary>
public sealed class SplashScene : Scene
{
    private const float LogoSeconds = 2;
    private const float SkippableAfter = 0.3f;

    protected override IEnumerable<SceneObject> Build()
    {
        // Passed as functions, so a later visit to this scene creates none of them again.
        yield return Node.With(new GlobalObjectCreator(
            () => Node.With(new UIManager(), "RootCanvas"),
            GuideLayer.Create,
            Make<UIBlocker>,
            () => Node.With(new ApplicationManager()),
            () => Node.With(new AndroidKeyboardFixer())));

        var logo = Logo().Add(new SplashPlayer { duration = LogoSeconds, skipableTiming = SkippableAfter, nextScene = Home });
        // Kept inactive because SplashPlayer starts its timers on waking; NativeSplashOptimizer
        // activates it once the platform's splash has ended.
        yield return logo.Active(false);
        yield return Node.With(new NativeSplashOptimizer(logo));
    }

    private static Node Logo() =>
        Stack(
            Backdrop(),
            Picture("Logo", 600, 340).At(0, 120),
            Heading("守住人类最后的防线").Tinted(Theme.muted).At(0, -90),
            Column(Space.xs,
                Caption("抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。").Centered(),
                Caption("适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。").Centered()).Anchor(Anchors.bottom, 0, 64))
        .Fill().Named("Splash");
}
