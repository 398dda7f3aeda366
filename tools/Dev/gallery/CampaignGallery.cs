namespace Frostline.Dev;

/// <summary>The campaign screen, team set-up and what they open.</summary>
internal sealed class CampaignGallery : IPanelGallery
{
    private const int IdleSeconds = 3 * 3600 + 25 * 60 + 40;

    public void Add(PanelTour tour)
    {
        var game = tour.game;
        // The squad has been out for a while since the last claim, so the chest's clock runs. The clock reads the record
        // once a run, so it is told directly.
        tour.Panel<BattleEntrancePanel>(_ => TimeManager.SetOfflineSeconds(IdleSeconds));
        tour.Panel<BattleEntrancePanel>(variant: "chapter7",
            record: account => Presets.PassedUpTo(account, 7, 11));
        // Level 14 of the first chapter stands high on its road, just under the chapter's title.
        tour.Panel<BattleEntrancePanel>(variant: "chapter1",
            record: account => Presets.PassedUpTo(account, 1, 13));
        tour.SubPanel<BattleEntrancePanel, FastExplorePanel>(_ => { });
        tour.SubPanel<BattleEntrancePanel, FastExplorePanel>(_ => { }, "spent",
            record: account => account.player.flags.fastExploreTimes = 4);
        tour.Panel(() => OpenTeam(game));
        tour.Panel(() =>
        {
            var team = OpenTeam(game);
            return game.Open<BattleMemberSelector>(selector => selector.SetBattleMemberItem(team.battleMemberItems[1]));
        });
        tour.Panel(() =>
        {
            var team = OpenTeam(game);
            return game.Open<BattleMemberSelector>(selector => selector.SetBattleMemberItem(team.battleMemberItems[1]));
        }, "empty", account => account.player.characterDatas.Clear());
        tour.Panel<TeamAdditionPanel>(panel => panel.SetTeamAdditionDict(new Dictionary<TeamAdditionType, int>
        {
            [TeamAdditionType.Fearless] = 3,
            [TeamAdditionType.Unhurried] = 2,
        }));
        tour.SubPanel<TeamAdditionPanel, TeamAdditionInfoPanel>(_ => { });
    }

    private static BattleTeamPanel OpenTeam(Driver game) =>
        game.Open<BattleTeamPanel>(panel => panel.ConfigBattleExecuter(BattleFieldType.MainBattlefield, UIManager.rootPanel, null));
}
