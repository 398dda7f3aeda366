/*
 * Builds the login screen from one node whose loader names AuthPanel.
 */
namespace Frostline.Game;

/// <summary>The login scene.</summary>
public sealed class HomeScene : Scene
{
    protected override IEnumerable<SceneObject> Build()
    {
        yield return Node.With(new UILoader(new UIPanelInfo(nameof(AuthPanel))));
    }
}
