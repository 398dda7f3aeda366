/*
 * Puts the arena panel and its sub-panels on the tour, each with a record callback that fills the
 * joint-training team through WithSquad, alone or before further edits.
 */
namespace Frostline.Dev;

/// <summary>The arena and joint training, with a joint-training squad of the mid-game team.</summary>
internal sealed class ArenaGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<ArenaPanel>(record: WithSquad);
        tour.SubPanel<ArenaPanel, JointTrainingPanel>(_ => { }, record: WithSquad);
        tour.SubPanel<ArenaPanel, JointTrainingPanel>(_ => { }, "spent", record: account =>
        {
            WithSquad(account);
            (account.player.jointTrainingData.challengeCount, account.player.jointTrainingData.refreshCount) = (8, 3);
        });
        tour.SubPanel<ArenaPanel, ArenaTeamPanel>(
            panel => panel.ConfigTeam(ArenaTeamType.Self, JointTrainingPanel.selfPlayerData, -1), record: WithSquad);
        tour.SubPanel<ArenaPanel, ArenaTeamPanel>(
            panel => panel.ConfigTeam(ArenaTeamType.Opponent, GameData.current.jointTrainingData.opponents[0], 0), "opponent",
            record: account =>
            {
                WithSquad(account);
                // The panel callback reads opponents[0], so this list needs at least one entry;
                // roster[^4] is the fourth from the end and throws on a shorter roster.
                account.player.jointTrainingData.opponents = [Rivals.GetSnapshot(account.call, Rivals.roster[^4].uid)];
            });
        // Forget means the callback returns without awaiting the fetch.
        tour.SubPanel<ArenaPanel, ArenaLeaderboardPanel>(panel => panel.FetchData(ArenaType.JointTraining).Forget(), record: WithSquad);
    }

    /// <summary>
    /// The spread builds a separate collection, so replacing a slot in one team leaves the other
    /// unchanged.
    /// </summary>
    private static void WithSquad(Account account) =>
        account.player.battleTeamDict[BattleFieldType.JointTraining] = [.. account.player.GetBattleTeam(BattleFieldType.MainBattlefield)];
}
