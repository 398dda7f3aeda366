/*
 * Builds a scene around the one bench that the settings name. Build yields the global objects
 * first, then the backdrop, and last a node that the switch fills with the bench component and the
 * nodes it works on. Each component gets its references in its initializer, before Add, so they
 * are set by the time its own start-up code reads them.
 */
namespace Frostline.Game;

/// <summary>
/// A developer's bench for one facility, chosen by the start-up setting "Dev:TestScreen" (such as "TestDrive"). It is
/// reached only that way, never from the game's own screens.
/// </summary>
public sealed class DevTestScene : Scene
{
    public const string Name = "DevTest";
    public const string SettingKey = "Dev:TestScreen";

    /// <summary>The bench named by the settings, or none for a normal start.</summary>
    public static string? requested => AppEnvironment.settings[SettingKey] is { Length: > 0 } name ? name : null;

    /// <summary>
    /// Feeds the error message below; the switch does not read it, so a new bench needs an entry
    /// here and a case there.
    /// </summary>
    public static IReadOnlyList<string> names { get; } =
        ["TestAssetLoading", "TestAudioPitch", "TestDrive", "TestFloatingText", "TestSocket", "TestSkeleton"];

    protected override IEnumerable<SceneObject> Build()
    {
        yield return Node.With(new GlobalObjectCreator(
            () => Node.With(new UIManager(), "RootCanvas"),
            Make<UIBlocker>,
            () => Node.With(new ApplicationManager())));

        yield return Kit.Backdrop();
        // Without a requested name this is an unnamed, empty node, and the default case logs the
        // error.
        var bench = new Node(requested ?? "", null).Fill();
        switch (requested)
        {
            case "TestAssetLoading":
                // The four pictures start without a sprite; the bench finds them under this row in
                // its Start.
                var root = Row(Space.m, Enumerable.Range(0, 4).Select(_ => Picture(null, 128))).Named("Images").Anchor(Anchors.center);
                bench.Children(root).Add(new TestAssetLoading { root = root.node });
                break;
            case "TestAudioPitch":
                bench.Add(new TestAudioPitch());
                break;
            case "TestDrive":
                // A missing or unparsable mode falls back to Detect; names are matched
                // case-sensitively, and numbers parse too.
                bench.Add(new TestDrive
                {
                    gameMode = Enum.TryParse<DrivingGameMode>(AppEnvironment.settings["Dev:TestDriveMode"], out var mode) ? mode : DrivingGameMode.Detect,
                });
                break;
            case "TestFloatingText":
                var target = new Node("Target").Size(96).At(0, 0);
                bench.Children(target).Add(new TestFloatingText { target = target });
                break;
            case "TestSocket":
                bench.Add(new TestSocket());
                break;
            case "TestSkeleton":
                var figure = Node.With(new SkeletonGraphic(FigureViews.Load(FigureViews.HeroFigure)), "Figure").At(0, -100);
                var still = Node.With(new MeshGraphic(), "Avatar").At(200, 300);
                var follower = Picture("Mark_Disc", 24).Tinted(Theme.gold).Named("Follower");
                bench.Children(figure, still, follower).Add(new TestSkeleton
                {
                    skeletonGraphic = figure,
                    meshGraphic = still,
                    followObject = follower.node,
                });
                break;
            default:
                Log.Error($"There is no test screen \"{requested}\"; there are {string.Join(", ", names)}.");
                break;
        }

        yield return bench;
    }
}
