namespace Frostline.Game;

/// <summary>A supply crate on the map. On a detection run it claims the run's next reward tier.</summary>
public sealed class MapTreasureBox : ComponentBase, ITriggerListener2D
{
    private bool m_IsOpened;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (m_IsOpened || CarOf(other) is null) return;

        // TODO: the special event's boxes, with their own reward rows, "applyTreasureBox" and the offer to return.
        if (DrivingGameManager.gameMode != DrivingGameMode.Detect) return;

        m_IsOpened = true;
        node.SetActive(false);
        Audio.Play("Pickup");
        Claim(CarOf(other)!).Forget();
    }

    /// <summary>The car waits while the box's rewards are shown over it.</summary>
    private static async Task Claim(Car car)
    {
        car.isMoveable = false;
        await SurfaceDetectPanel.ReceiveRewardsAsync();
        if (!car.isDestroyed && DrivingGameManager.isDriving) car.isMoveable = true;
    }

    protected override void OnAttach() => node.Add(new PiecePainter(PiecePainter.Kind.Box));
}
