namespace Frostline.Game.Tests;

public sealed class ArenaBonusTests
{
    private const int PlainHero = 1001;
    private const int PlainArmor = 200101;

    [Fact]
    public void EveryBonusCountsOnceAndAnOpponentsLevelsLastOnlyWhileItsSquadIsInUse() => Scenario.Play(game =>
    {
        var uuid = "";
        game.Begin(Presets.MidGame, account =>
        {
            var player = account.player;
            var hero = account.GrantHero(PlainHero);
            uuid = hero.uuid;
            hero.equipments[(int)EquipmentPosition.Armor] = PlainPiece(account.call.random);
            player.battleTeamDict[BattleFieldType.JointTraining] = [uuid, null, null, null, null, null];

            player.combatLabLevel = 1;
            player.spaceTimeIncreaseLevelDict = new() { [SpaceTimeIncreaseNameType.LifeAmplifier] = 10, [SpaceTimeIncreaseNameType.Nanomaterial] = 5 };
            player.careerAdditionDict = new() { [Career.Assault] = 10 };
            player.garageData.systemUpgradeDict = new() { [SystemUpgradePart.Body] = 20 };

            var rival = GameJson.Copy(hero);
            (rival.uuid, rival.level) = ("rival-hero", GameDefine.INIT_ARENA_LEVEL);
            player.jointTrainingData.opponents =
            [
                new ArenaPlayerData
                {
                    uid = "elsewhere", name = "远方的对手", level = 40, point = 1000, ranking = 3,
                    team = [rival, null, null, null, null, null],
                    spaceTimeIncreaseLevelDict = new() { [SpaceTimeIncreaseNameType.LifeAmplifier] = 100 },
                    combatLabLevel = 1, careerAdditionDict = [], systemUpgradeDict = [],
                },
            ];
        });

        // Own levels, hit points of a rarity-1 assault at level 1 in a rank-1 armor:
        // 1350 base, +100 lab level 1 = 1450, +40 % life research = 2030, +240 armor raised 10 % by materials = 2294,
        // +1 % career = 2316, +3 % for the body at level 20 = 2385.
        const ulong Own = 2385;

        // The opponent's levels, its hero at arena level 80: 1350 × 14.729 = 19884, +100 lab = 19984,
        // life research 850 % counted at a hundredth, 8 %: +1598 = 21582, +240 armor with no research = 21822.
        const ulong Opponent = 21822;

        // The player's own squad fights at arena level 80 with research at a hundredth (40 % and 10 % round to nothing)
        // and no lab: 19884 + 240 armor = 20124, +1 % career = 20325, +3 % body = 20934.
        const ulong Self = 20934;

        var hero = GameData.current.FindCharacter(uuid)!;
        Assert.Equal(Own, hero.attribute.hp);

        JointTrainingTests.OpenTraining(game);
        game.Tap("ViewTeam");
        game.Rest();
        var squad = UIManager.FindPanel<ArenaPanel>()!.FindSubPanel<ArenaTeamPanel>()!;
        Assert.True(squad.isShow && game.Sees("查看阵容"));
        Assert.Equal(Opponent, squad.battleMemberItems[0].data!.attribute.hp);

        game.Tap("ArenaTeamPanel/Frame/Header/Back");
        game.Rest();
        Assert.Equal(Own, hero.attribute.hp);

        // Challenged from the squad: the battle sets both sides up with their own levels, then the player's are back.
        game.Tap("ViewTeam");
        game.Rest();
        game.Tap("ArenaTeamPanel/Challenge");
        game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining) is { redTeam.Count: 1, blueTeam.Count: 1 });
        var battle = BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining)!;
        Assert.False(squad.isShow);
        Assert.Equal(Own, hero.attribute.hp);
        Assert.Equal(Opponent, battle.redTeam[0].maxHp);
        Assert.Equal(Self, battle.blueTeam[0].maxHp);

        game.Until(() => battle.battleUI.arenaBattleResultPanel.isShow, 900);
        Assert.Equal(Own, hero.attribute.hp);
        game.Parity();
    });

    private static EquipmentDataBase PlainPiece(Random random)
    {
        var row = (EquipmentDataBase)ConfigLoader.FindItemConfig(PlainArmor)!;
        var piece = ItemFactory.CreateEquipment(row, 1, random);
        piece.entryDict.Clear();
        return piece;
    }
}
