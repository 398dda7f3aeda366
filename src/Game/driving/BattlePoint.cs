namespace Frostline.Game;

/// <summary>A monster encounter on a special event's map: a solid post that opens the squad set-up when the car hits it.</summary>
public sealed class BattlePoint : ComponentBase, ICollisionListener2D
{
    /// <summary>Selects the encounter's monster row and its saved hit points.</summary>
    public int index { get; set; } = 1;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.rigidbody?.node is not { tag: PlayerTag }) return;

        DrivingGameManager.battlePointComponent = this;
        UIManager.FindPanel<DrivingGamePanel>()?.ShowSubPanel<SpecialEventBattleTeamPanel>();
    }

    protected override void OnAttach() => node.Add(new EventPiecePainter(EventPiecePainter.Kind.Encounter));
}
