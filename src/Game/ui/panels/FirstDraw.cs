namespace Frostline.Game;

/// <summary>
/// The first show of a screen wakes its parts, fills them and lays them out, and drawing it for the first time costs as
/// much again. So it is drawn from the next frame on, once its large pictures have been made on other threads; meanwhile
/// what it covers stays in sight. It takes taps from the start, as a screen that is open.
/// </summary>
public static class FirstDraw
{
    /// <summary>Half a second at the game's frame rate: a new screen waits no longer for its pictures.</summary>
    private const int MostHeldFrames = 30;

    /// <summary>Without a window nothing is drawn as the frames run, and nothing is held.</summary>
    public static void Hold(Node screen)
    {
        if (Stage.current.drawsLive) HoldAsync(screen.GetOrAdd<CanvasGroup>()).Forget();
    }

    private static async Task HoldAsync(CanvasGroup group)
    {
        group.isHeldBack = true;
        try
        {
            for (var frames = 0; frames < MostHeldFrames; frames++)
            {
                await Wait.NextFrame();
                if (group.isDestroyed || Stage.current.Rehearse(group.node)) break;
            }
        }
        finally
        {
            group.isHeldBack = false;
        }
    }
}
