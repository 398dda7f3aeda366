namespace Frostline.Game;

/// <summary>Shows the intro comic, which goes on to "Main" when it ends. It never ends itself: its graph goes with the scene.</summary>
public sealed class ShowIntroComic : ActionTask
{
    protected override void OnExecute() => UIManager.ShowAsync<IntroComic>().Forget();
}
