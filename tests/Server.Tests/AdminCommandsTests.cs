/*
 * Exercises the administrator's console commands against a test server: who may send them, what
 * they add or reset, and which arguments they refuse. Admin() makes a player whose account carries
 * the isAdmin flag; the tests send typed requests through it and then read admin.record again to
 * see what was stored. The access test instead sends serialised payloads to the "admin" command,
 * once as an ordinary player and once as an administrator.
 */
namespace Frostline.Server.Tests;

public class AdminCommandsTests : ServerTest
{
    private const int Equipment = 100101;
    private const int Material = 402001;

    public static TheoryData<string> everyCommand =>
    [
        .. new Request[]
        {
            new AddGoldRequest(1000), new AddSnowFoxBadgeRequest(10), new AddUSTCRequest(5), new AddSTCRequest(5),
            new AddExpBookRequest(5), new AddItemRequest(Material, 3), new AddMemberRequest(1002), new ClearMembersRequest(),
            new ResetDataRequest(SkipType.All), new JumpLevelRequest(3, 7), new SetForceGuideIndexRequest(4),
        }.Select(request => GameJson.Serialize(request)),
    ];

    [Theory]
    [MemberData(nameof(everyCommand))]
    public void OnlyAnAdministratorReachesTheConsolesCommands(string payload)
    {
        NewPlayer().Refused("admin", payload, "没有管理员权限");
        // The same payload must succeed for an administrator; otherwise a malformed request could
        // pass for a permission refusal.
        Assert.True(Admin().Send<object>("admin", payload).succeed, payload);
    }

    [Fact]
    public void CurrenciesAreAddedInWholePositiveCounts()
    {
        var admin = Admin();
        // Reading record gives a separate copy of the state at that moment, which is why before
        // keeps its old figures after the commands have run.
        var before = admin.record;
        Assert.Equal(1000, admin.Ok<int>(new AddGoldRequest(1000)));
        admin.Ok(new AddSnowFoxBadgeRequest(30));
        admin.Ok(new AddUSTCRequest(7));
        admin.Ok(new AddSTCRequest(8));
        admin.Ok(new AddExpBookRequest(9));

        var after = admin.record;
        Assert.Equal((before.gold + 1000, before.snowFoxBadge + 30), (after.gold, after.snowFoxBadge));
        Assert.Equal((before.unpurifiedSpaceTimeCrystal + 7, before.spaceTimeCrystal + 8), (after.unpurifiedSpaceTimeCrystal, after.spaceTimeCrystal));
        Assert.Equal(before.expBook + 9, after.expBook);

        admin.Refused(new AddGoldRequest(0), "数量");
        admin.Refused(new AddSnowFoxBadgeRequest(-5));
        admin.Refused(new AddItemRequest(Material, 0), "数量");
    }

    [Fact]
    public void AnItemComesAsAStackButEquipmentAsOnePiece()
    {
        var admin = Admin();
        Assert.Equal(3, admin.Ok<ItemDataBase>(new AddItemRequest(Material, 3)).count);
        // Three pieces are asked for, yet one comes back: the count is ignored for equipment,
        // which has its own uuid per piece.
        var piece = Assert.IsAssignableFrom<EquipmentDataBase>(admin.Ok<ItemDataBase>(new AddItemRequest(Equipment, 3)));
        Assert.Equal(32, piece.uuid.Length);

        Assert.Equal(3, admin.record.GetItemCount(Material));
        // Looks through the bags of all item types, so a second piece filed elsewhere would be
        // found too.
        Assert.Single(admin.record.itemDataDict.Values.SelectMany(items => items), item => item.id == Equipment);
        admin.Refused(new AddItemRequest(999999, 1), "物品不存在");
    }

    [Fact]
    public void ClearingTheRosterLeavesTheTeamsSlotsToReadAsEmpty()
    {
        var admin = Admin();
        var team = admin.record.GetBattleTeam(BattleFieldType.MainBattlefield).ToArray();
        var hero = admin.Ok<CharacterData>(new AddMemberRequest(2002));
        Assert.Contains(admin.record.characterDatas, member => member.uuid == hero.uuid);

        admin.Ok(new ClearMembersRequest());
        Assert.Empty(admin.record.characterDatas);
        // The slots keep the uuids of heroes that no longer exist, so code reading a team must
        // treat an unknown uuid as an empty slot.
        Assert.Equal(team, admin.record.GetBattleTeam(BattleFieldType.MainBattlefield));
    }

    [Theory]
    [InlineData(SkipType.None, false, 0, 1)]
    [InlineData(SkipType.First, false, 1, 1)]
    [InlineData(SkipType.All, true, 0, 3)]
    public void AResetStartsTheRecordAfreshWithTheGuideSkippedAsAsked(SkipType skip, bool skipsGuide, int guideIndex, int heroes)
    {
        var admin = Admin();
        // Moves away from the first stage so that finding (1, 1) after the reset proves something.
        admin.Ok(new JumpLevelRequest(4, 12));
        var record = admin.Ok<GameData>(new ResetDataRequest(skip));

        // First differs from None just in the guide index, while All sets the skip flag and starts
        // with three heroes instead of one.
        Assert.Equal((skipsGuide, guideIndex, heroes), (record.flags.skipNoviceGuide, record.flags.forceGuideIndex, record.characterDatas.Count));
        Assert.Equal((1, 1), (admin.record.currentChapter, admin.record.currentLevel));
    }

    [Fact]
    public void AJumpMovesTheCurrentAndTheTopStage()
    {
        var admin = Admin();
        admin.Ok(new JumpLevelRequest(3, 7));
        Assert.Equal((3, 7, 3, 7), (admin.record.currentChapter, admin.record.currentLevel, admin.record.topChapter, admin.record.topLevel));

        // Chapter 3 exists but has no level 21; chapter 0 fails because counting starts at 1.
        admin.Refused(new JumpLevelRequest(3, 21), "关卡不存在");
        admin.Refused(new JumpLevelRequest(0, 1), "关卡不存在");
        admin.Ok(new SetForceGuideIndexRequest(6));
        Assert.Equal(6, admin.record.flags.forceGuideIndex);
    }

    private TestPlayer Admin() => NewPlayer(account => account.user.isAdmin = true);
}
