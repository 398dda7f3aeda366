namespace Frostline.Game;

/// <summary>A supply crate on the map. On a detection run it claims the run's next reward tier; in a special event it pays its own row once.</summary>
public sealed class MapTreasureBox : ComponentBase, ITriggerListener2D
{
    public enum Level { Low, High }

    private bool m_IsOpened;

    /// <summary>The box's number within its special event.</summary>
    public int index { get; set; } = 1;

    /// <summary>Which of the two looks it has.</summary>
    public Level level { get; set; }

    public TreasureBoxPainter figure => field ??= node.Require<TreasureBoxPainter>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (m_IsOpened || CarOf(other) is null) return;

        if (DrivingGameManager.gameMode == DrivingGameMode.SpeciaEvent)
        {
            SpecialEventBoxes.Receive(this).Forget();
            return;
        }

        m_IsOpened = true;
        node.SetActive(false);
        Audio.Play("Pickup");
        Claim(CarOf(other)!).Forget();
    }

    public void UpdateAnimator()
    {
        figure.level = level;
        figure.Rebuild();
    }

    protected override void Awake()
    {
        base.Awake();
        if (DrivingGameManager.gameMode == DrivingGameMode.SpeciaEvent && SpecialEventBoxes.IsReceived(index)) node.SetActive(false);
        UpdateAnimator();
    }

    /// <summary>The car waits while the box's rewards are shown over it.</summary>
    private static async Task Claim(Car car)
    {
        car.isMoveable = false;
        await SurfaceDetectPanel.ReceiveRewardsAsync();
        if (!car.isDestroyed && DrivingGameManager.isDriving) car.isMoveable = true;
    }

    protected override void OnAttach() => node.Add(new TreasureBoxPainter());
}
