namespace Frostline.Game;

/// <summary>The game as a host sees it: started once on a fresh stage.</summary>
public static class FrostlineApp
{
    // TODO: run the start-up hooks and load the first scene.
    public static void Start()
    {
        FigureViews.Register();
    }
}
