namespace Frostline.Game;

/// <summary>Fights against snapshots of other players' teams.</summary>
public sealed partial class JointTrainingPanel : UISubPanelBase
{
    public static ArenaPlayerData? selfPlayerData { get; set; }
    public static ArenaPlayerData? previousSelfPlayerData { get; set; }
    public static int opponentIndex { get; set; }

    // TODO: the rewards of the last challenge, from its reply.
    public static List<Reward>? challengeRewards { get; set; }

    // TODO: report the result and update the snapshots.
    public Task FinishBattleAsync(bool isWin) => Task.CompletedTask;

    // TODO: fetch new opponents.
    public void RefreshOpponents(bool autoRefresh)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
