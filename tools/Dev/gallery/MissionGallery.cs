namespace Frostline.Dev;

/// <summary>The missions part done, with chests in all three states, and the profile of the own and of another player.</summary>
internal sealed class MissionGallery : IPanelGallery
{
    /// <summary>Some way into their level, as anyone who plays on is.</summary>
    private const int OtherCommanderExpIntoLevel = 2_870;

    public void Add(PanelTour tour)
    {
        tour.Panel<ActivityMissionPanel>(record: account =>
        {
            // 35 points: the first chest taken, the second still ahead; one mission waits to be claimed.
            var flags = account.player.flags;
            (flags.dailyMissionProgressDict[0], flags.dailyMissionProgressDict[1]) = (3, 2);
            flags.dailyMissionCompletedIndexs.AddRange([2, 3]);
            flags.dailyMissionRewardReceived.Add(0);
        });
        tour.SubPanel<ActivityMissionPanel, ActivityRewardPanel>(panel =>
            panel.SetRewards(MissionRules.GetChests(MissionRaceType.Daily)[^1].rewards, hasGot: false));

        tour.Panel<CommanderPanel>(record: account =>
        {
            // Some weeks of evenings at the base, a few trips through the portal among them.
            account.player.statData.totalPlayedSeconds = 283_560;
            account.player.spaceTimeLevel = 4;
        });
        tour.Panel<CommanderPanel>(panel =>
        {
            // Another player of the server, fetched as a tap on their chat message fetches them.
            var uid = tour.game.AddPlayer(Presets.LateGame, account =>
            {
                account.player.statData.totalPlayedSeconds = 1_234_567;
                account.player.spaceTimeLevel = 18;
                account.player.commanderExp = CommanderRules.GetTotalExp(account.player.commanderLevel) + OtherCommanderExpIntoLevel;
            });
            var record = tour.game.Await(TcbUtil.CallAsync<GameData>(new FetchGameDataRequest(targetUid: uid))).data!;
            panel.SetOtherCommanderData(new Proto.UserInfo { uid = uid, username = "极光观测站", avatar = "Avatar05" }, record);
        }, "otherPlayer");
    }
}
