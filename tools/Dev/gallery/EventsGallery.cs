namespace Frostline.Dev;

/// <summary>A special event on its own map: on the move, at an encounter, at a supply box and at an amplification box.</summary>
internal sealed class EventsGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        var game = tour.game;
        tour.Panel<DrivingGamePanel>(() => Drive(game, 1), record: InProgress);
        tour.Panel<SpecialEventDetailPanel>(() => Detail(game));
        tour.Panel<SpecialEventPanel>(variant: "played", record: Played);
        tour.Panel<SpecialEventDetailPanel>(() => Detail(game), variant: "in-progress", record: InProgress);
        foreach (var eventId in new[] { 1, 2, 3 }) tour.Screen($"DrivingGame.SpecialEvent{eventId}", () => Drive(game, eventId));
        tour.SubPanel<DrivingGamePanel, SpecialEventBattleTeamPanel>(panel =>
        {
            // The encounter shows the enemies of the point that the car has reached.
            DrivingGameManager.battlePointComponent = DrivingGameManager.instance!.mapRoot.GetAllInChildren<BattlePoint>().First(point => point.index == 2);
            panel.Refresh();
            game.Wait(1);
        }, record: InProgress);
        tour.SubPanel<DrivingGamePanel, SupplyPanel>(_ => { }, record: InProgress);
        tour.SubPanel<DrivingGamePanel, AmplificationPanel>(panel =>
            panel.SetAmplifications([AmplificationType.HealthBonus, AmplificationType.CritRateBonus, AmplificationType.ExtremeEnergyBonus]));
        tour.SubPanel<DrivingGamePanel, AmplificationDisplayPanel>(_ => { }, record: InProgress);
        tour.SubPanel<DrivingGamePanel, AmplificationDisplayPanel>(_ => { }, variant: "none");
        tour.SubPanel<DrivingGamePanel, DialogueView>(_ =>
        {
            // The box is shown by the story itself, on its first line.
            DrivingGameManager.instance!.node.GetInChildren<DialogueTreeController>()!.StartDialogue(101);
            game.Wait(0.5);
        });
        tour.Screen("DrivingGame.Robots", () => Robots(game));
    }

    /// <summary>A detection run whose second block is the last connector, with the car before its robots as they fire.</summary>
    private static void Robots(Driver game)
    {
        DrivingGameManager.surfaceDetectData.levelCount = 3;
        game.Await(DrivingGameManager.StartGame(DrivingGameMode.Detect), 20);
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
        var root = DrivingGameManager.instance!.mapRoot;
        var origin = new Vector2(0, DrivingGameManager.SINGLE_MAP_BLOCK_SIZE.y);
        root.children.Single(block => block.localPosition == origin && block.Find(MapBuilder.GroundName) != null).Destroy();
        MapBuilder.Build(DrivingMaps.Blocks(MapBlock.Connector)[^1], root, origin);
        DrivingGameManager.car!.SetPosition(origin + new Vector2(4.5f, 7.6f)).Forget();
        game.Wait(1.5);
    }

    /// <summary>The first event driven to its end, the second under way, the third not yet begun.</summary>
    private static void Played(Account account)
    {
        var opened = account.player.specialEventData.receivedRewardsDict;
        List<int> Boxes(int eventId) => [.. ConfigLoader.specialEventRewardConfigs.Where(row => row.eventId == eventId).Select(row => row.index)];
        opened[1] = Boxes(1);
        opened[2] = [.. Boxes(2).Take(Boxes(2).Count / 3)];
    }

    private static void InProgress(Account account)
    {
        var data = account.player.specialEventData;
        data.currentEventId = 1;
        data.receivedRewardsDict[1] = [1];
        data.amplifications.AddRange([AmplificationType.HealthBonus, AmplificationType.AllRoundBonus]);
        foreach (var (index, member) in account.player.characterDatas.Take(6).Index())
        {
            account.player.SetTeamSlot(BattleFieldType.SnowFoxOperation, index, member);
            data.memberHpDict[member.uuid] = index * 20;
        }

        data.monsterHpDict[2] = new() { [0] = 40, [1] = 75 };
    }

    private static SpecialEventDetailPanel Detail(Driver game)
    {
        var panel = game.Open<SpecialEventDetailPanel>();
        panel.SetEventConfig(ConfigLoader.GetSpecialEventConfig(1)!);
        return panel;
    }

    private static DrivingGamePanel Drive(Driver game, int eventId)
    {
        DrivingGameManager.specialEventId = eventId;
        game.Await(DrivingGameManager.StartGame(DrivingGameMode.SpeciaEvent), 20);
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
        game.Wait(1);

        // A short way up the open ground from the start, so that the car is seen on the move with its tracks behind it.
        game.Key("Up", seconds: 0.9);
        game.Wait(0.2);
        return UIManager.FindPanel<DrivingGamePanel>()!;
    }
}
