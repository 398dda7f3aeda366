namespace Frostline.Game;

/// <summary>The scene of the hub and of every screen that opens from it.</summary>
public sealed class MainScene : Scene
{
    /// <summary>Long enough for the loading panel to have gone.</summary>
    private const float PopupDelay = 1;

    protected override IEnumerable<SceneObject> Build()
    {
        yield return Node.With(new UILoader(new UIPanelInfo(nameof(MainViewPanel))));
        yield return Node.With(new TimeEventProcessor());
        yield return Node.With(new UIPanelQueue { startDelay = PopupDelay });
        yield return Node.With(new GameDataProvider());
        yield return GuideGraphs.ForcedGuide();
        yield return GuideGraphs.NormalGuides();
    }
}
