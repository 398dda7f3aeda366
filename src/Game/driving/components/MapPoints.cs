namespace Frostline.Game;

/// <summary>Where the car starts on its map.</summary>
public sealed class StartPoint : ComponentBase
{
    protected override void OnAttach() => node.Add(new PiecePainter(PiecePainter.Kind.Start));
}

/// <summary>The goal of a surface-detection run: the last reward tier, then home.</summary>
public sealed class EndPoint : ComponentBase, ITriggerListener2D
{
    private bool m_IsReached;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (m_IsReached || CarOf(other) is not { } car) return;

        m_IsReached = true;
        car.isMoveable = false;
        Audio.Play("Win01");
        if (DrivingGameManager.gameMode == DrivingGameMode.Detect) FinishRun().Forget();
    }

    protected override void OnAttach() => node.Add(new PiecePainter(PiecePainter.Kind.Goal));

    /// <summary>A refused claim still ends the run.</summary>
    private static async Task FinishRun()
    {
        await SurfaceDetectPanel.ReceiveRewardsAsync();
        DrivingGameManager.QuitGame().Forget();
    }
}
