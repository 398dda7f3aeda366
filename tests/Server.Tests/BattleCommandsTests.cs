/*
 * Sends battle requests as a test player and checks both the server's answer and what the player's
 * record holds afterwards. A test prepares the account through `NewPlayer` or `Edit`, sends
 * requests with `Ok` or `Refused`, and reads `player.record` to see what was stored. The cases
 * cover reward payment, team lists, campaign progress, edge zone results and battle speed. A
 * refused request often differs in a single value from one that was accepted, so that the refusal
 * points at that value.
 */
namespace Frostline.Server.Tests;

public class BattleCommandsTests : ServerTest
{
    private const int Manual = MaterialData.CAREER_CONVERT_MANUAL_ID;

    [Fact]
    public void RewardsAnswerWhatWasGrantedNotWhatIsOwned()
    {
        // Ten manuals are owned beforehand, so that the 5 granted differ from the 15 owned and an
        // answer read from the stock would be caught.
        var player = NewPlayer(account => account.player.AddItem(Manual, 10));
        var row = ConfigLoader.weaponConfigs.First(weapon => weapon.rank == 2);
        // Ids, counts and parameters are parallel lists: entry 0 is 5 manuals without a parameter,
        // entry 1 is one weapon of rarity 3.
        var reward = new ApplyRewardRequest(1, 100, 20, 3, 4, [Manual, row.id], [5, 1], [null, new(3)]);

        var items = player.Ok<List<ItemDataBase>>(reward);
        Assert.True(items is [MaterialData { count: 5 }, WeaponData { rank: 2, rarity: 3, uuid.Length: 32 }]);
        Assert.Equal(ConfigLoader.GetEquipmentEntrySpawnConfig(3)!.count, ((WeaponData)items[1]).entryDict.Count);
        var record = player.record;
        // 2100 is the 2000 gold a new player holds plus the 100 granted.
        Assert.Equal((2100, 20), ((int)record.gold, (int)record.expBook));
        Assert.Equal((3, 4), (record.unpurifiedSpaceTimeCrystal, record.commanderExp));
        // Gold paid this way raises the balance but leaves `totalGold` at 0.
        Assert.Equal((15, 0), (record.GetItemCount(Manual), (int)record.statData.totalGold));
        Assert.Equal(GameJson.Serialize(items[1]), GameJson.Serialize(record.FindItem(row.id)));

        // From here each request spoils one value: a negative amount, lists of unequal length, or
        // a count, id or rarity that is not accepted. For instance, int.MaxValue manuals on top of
        // the 15 owned would not fit in an int.
        player.Refused(reward with { gold = -1 });
        player.Refused(reward with { itemCounts = [5] });
        player.Refused(reward with { itemCounts = [-5, 1] });
        player.Refused(reward with { itemCounts = [int.MaxValue, 1] });
        player.Refused(reward with { itemCounts = [5, int.MaxValue] });
        player.Refused(reward with { itemIds = [Manual, 42] });
        player.Refused(reward with { otherParams = [null, new(11)] });
    }

    /// <summary>The client sends a stack as one entry; the same material many times over is paid as one stack, or refused.</summary>
    [Fact]
    public void AMaterialListedManyTimesIsPaidAsOneStack()
    {
        var player = NewPlayer();
        var row = ConfigLoader.weaponConfigs.First(weapon => weapon.rank == 2);
        List<int> ids = [.. Enumerable.Repeat(Manual, 3000), row.id, row.id];
        // 3000 entries of 2 manuals must merge into one stack of 6000, while the two weapons stay
        // separate items.
        var reward = new ApplyRewardRequest(1, 0, 0, 0, 0, ids, [.. ids.Select(id => id == Manual ? 2 : 1)], [.. ids.Select(id => id == Manual ? null : new RarityParam(3))]);

        var items = player.Ok<List<ItemDataBase>>(reward);
        Assert.True(items is [MaterialData { count: 6000 }, WeaponData, WeaponData]);
        Assert.Equal(6000, player.record.GetItemCount(Manual));

        // The two entries add up to int.MaxValue + 1, so the sum has to be checked and must not
        // wrap around.
        player.Refused(new ApplyRewardRequest(1, 0, 0, 0, 0, [Manual, Manual], [int.MaxValue, 1], [null, null]), "数值超出范围");
    }

    [Fact]
    public void ATeamIsSixSlotsOfOwnHeroesEachOnce()
    {
        var player = NewPlayer();
        var hero = player.record.characterDatas[0].uuid;
        player.Ok(new UploadBattleTeamRequest(BattleFieldType.ColdArea, [null, hero, null, null, null, null]));
        Assert.Equal(hero, player.record.battleTeamDict[BattleFieldType.ColdArea][1]);

        // Refused in turn: a list shorter than six slots, one hero in two slots, and a uuid that
        // is none of the player's heroes.
        player.Refused(new UploadBattleTeamRequest(BattleFieldType.ColdArea, [hero]));
        player.Refused(new UploadBattleTeamRequest(BattleFieldType.ColdArea, [hero, hero, null, null, null, null]));
        player.Refused(new UploadBattleTeamRequest(BattleFieldType.ColdArea, ["stranger", null, null, null, null, null]));
    }

    [Fact]
    public void CampaignProgressIsStoredIfItNamesALevel()
    {
        var player = NewPlayer();
        // A negative remaining time is not refused but stored as 0.
        player.Ok(new UploadLevelInfoRequest(2, 1, 1, 20, speedEngineRemainTime: -1));
        Assert.True(player.record is { currentChapter: 2, currentLevel: 1, topChapter: 1, topLevel: 20 });
        Assert.Equal(0, player.record.speedEngineRemainTime);
        player.Refused(new UploadLevelInfoRequest(1, 21, 1, 20, 0));
        player.Refused(new UploadLevelInfoRequest(0, 1, 0, 0, 0));
    }

    [Fact]
    public void OnlyAWinMovesTheEdgeZoneOnAndPays()
    {
        var player = NewPlayer();
        player.Ok(new EdgeZoneFinishedRequest(EdgeZoneType.ColdArea, isWin: false, wave: 2));
        Assert.Empty(player.record.flags.edgeZoneProgressDict);

        // The first win has no earlier entry to build on, and leaves the progress at [2, 1].
        var items = player.Ok<List<ItemDataBase>>(new EdgeZoneFinishedRequest(EdgeZoneType.ColdArea, isWin: true));
        Assert.True(items is [PropData { id: PropData.THREE_STAR_INTEL_ID, count: 5 }]);
        Assert.Equal([2, 1], player.record.flags.edgeZoneProgressDict[EdgeZoneType.ColdArea]);
        Assert.Equal(5, player.record.snowFoxBadge);

        // Puts the first progress number one past the count of cold areas, where there is nothing
        // left to win.
        player.Edit(account =>
            account.player.flags.edgeZoneProgressDict[EdgeZoneType.ColdArea][0] = ConfigLoader.GetColdAreaCount() + 1);
        player.Refused(new EdgeZoneFinishedRequest(EdgeZoneType.ColdArea, isWin: true));
    }

    /// <summary>
    /// The last column lists the speeds that must be accepted. Speed 3 is reached either by
    /// progress (2-20) or, at 1-10, by the coordination service; at 1-2 only speed 1 is open.
    /// </summary>
    [Theory]
    [InlineData(2, 20, false, "1 2 3")]
    [InlineData(1, 10, false, "1 2")]
    [InlineData(1, 10, true, "1 2 3")]
    [InlineData(1, 2, false, "1")]
    public void OnlyUnlockedSpeedsAreStoredAndTheStoredOneIsAnswered(int topChapter, int topLevel, bool coordinated, string allowed)
    {
        var player = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (topChapter, topLevel);
            if (coordinated) account.player.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.LogisticsCoordination] = 30;
        });

        var stored = new List<int>();
        // 0 and 4 lie just outside the range and are in none of the allowed lists.
        foreach (var speed in new[] { 0, 1, 2, 3, 4 })
        {
            var request = new ChangeBattleSpeedRequest(speed);
            if (!allowed.Split(' ').Contains(speed.ToString()))
            {
                player.Refused(request);
                continue;
            }

            Assert.Equal(speed, player.Ok<int>(request));
            // Reads the speed back from the record, as a correct answer alone would not prove that
            // it was stored.
            stored.Add(player.record.battleSpeed);
        }

        Assert.Equal(allowed, string.Join(' ', stored));
    }
}
