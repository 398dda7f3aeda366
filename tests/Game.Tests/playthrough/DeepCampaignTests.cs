namespace Frostline.Game.Tests;

/// <summary>Far into the campaign, a squad as strong as the stage gives meets the stage's waves in a fair fight.</summary>
public sealed class DeepCampaignTests
{
    private const int MostRounds = 30;
    /// <summary>A side wiped out in the first round would be a one-sided fight, whichever side it is.</summary>
    private const int LeastRounds = 2;
    private const double MostHp = 1e15;
    private const int FullyGrownChapter = 25;
    private const int TopLabLevel = 40;
    private const int TopResearchLevel = 40;
    private const int TopCareerLevel = 80;
    private const int TopGarageLevel = 50;

    /// <summary>
    /// Ordinary waves, elites and chapters' bosses, in the last authored chapters and deep in the endless ones: hit points
    /// stay far from overflowing, no side falls in the first round, and the fight ends within the rounds a wave may take.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(10, 20, 10)]
    [InlineData(11, 10, 10)]
    [InlineData(11, 20, 9)]
    [InlineData(25, 7, 3)]
    [InlineData(25, 20, 10)]
    public void AFittingSquadFightsEveryDeepStageForSeveralRoundsWithoutOverflow(int chapter, int level, int wave) =>
        Scenario.Play(game =>
        {
            var floor = ((chapter - 1) * GameDefine.TOTAL_LEVEL_PER_CHAPTER + level - 1) * GameDefine.TOTAL_WAVE_PER_LEVEL + wave;
            var rig = new BattleRig(game);
            GrowFacilities(GameData.current, chapter);
            rig.Heroes(UnitForce.Blue, FittingSquad(chapter, level)).CampaignWave(chapter, floor);
            var units = rig.executer.allUnits.ToList();
            Assert.All(units, unit => Assert.InRange((double)unit.maxHp, 1, MostHp));

            var rounds = 0;
            while (!rig.executer.blueTeam.IsWipedOut() && !rig.executer.redTeam.IsWipedOut() && rounds < MostRounds)
            {
                rig.Fight(1);
                rounds++;
                Assert.All(units, unit => Assert.True(unit.hp <= unit.maxHp, $"{unit.unitForce} {unit.index} has {unit.hp} of {unit.maxHp}"));
            }

            var survivors = $"{rig.executer.blueTeam.Count(unit => !unit.isDead)} blue, {rig.executer.redTeam.Count(unit => !unit.isDead)} red";
            Assert.True(rounds is >= LeastRounds and < MostRounds, $"{chapter}-{level} wave {wave} took {rounds} rounds; {survivors} left.");

            // A boss may stop a squad that only just fits; the waves before it must not.
            if (wave < GameDefine.TOTAL_WAVE_PER_LEVEL) Assert.True(rig.executer.redTeam.IsWipedOut(), $"{chapter}-{level} wave {wave}: {survivors} left.");
        });

    /// <summary>
    /// The research, lab, career and garage levels that a player has grown by this chapter: none at the start, and by
    /// chapter 25 as far as the strongest of the server's own rivals.
    /// </summary>
    private static void GrowFacilities(GameData record, int chapter)
    {
        var share = Math.Min(1, (chapter - 1) / (float)(FullyGrownChapter - 1));
        int Scale(int top) => (int)MathF.Round(share * top);

        record.combatLabLevel = Scale(TopLabLevel);
        foreach (var row in SpaceTimeIncrementManager.spaceTimeIncreaseConfigs)
        {
            record.spaceTimeIncreaseLevelDict[row.nameType] = Math.Min(Scale(TopResearchLevel), row.maxUpgradeLevel);
        }

        foreach (var career in GameDefine.BASE_CAREERS) record.careerAdditionDict[career] = Scale(TopCareerLevel);
        foreach (var part in Enum.GetValues<SystemUpgradePart>()) record.garageData.systemUpgradeDict[part] = Scale(TopGarageLevel);
    }

    /// <summary>
    /// Six heroes of six careers at the level and rarity of the stage's monsters, each slot filled with what the workshop
    /// makes by then.
    /// </summary>
    private static CharacterData[] FittingSquad(int chapter, int level)
    {
        var random = new Random(chapter * 100 + level);
        var floor = ((chapter - 1) * GameDefine.TOTAL_LEVEL_PER_CHAPTER + level) * GameDefine.TOTAL_WAVE_PER_LEVEL;
        var strength = MonsterStrength.InCampaign(MonsterFactory.FindMonsterSpawnConfig(floor), chapter, floor);
        var rarity = Math.Clamp(strength.rarity, 1, GameDefine.MAX_MEMBER_RARITY);
        while (CharacterData.GetTopLevel(rarity) < strength.level && rarity < GameDefine.MAX_MEMBER_RARITY) rarity++;

        var workshop = WorkshopRules.CalculateManufactureLevel(chapter, level);
        return
        [
            .. GameDefine.BASE_CAREERS.Take(GameDefine.MAX_BATTLE_UNIT_COUNT).Select(career =>
            {
                var hero = BattleRig.Hero(career, rarity, Math.Min(strength.level, CharacterData.GetTopLevel(rarity)));
                foreach (var position in Enum.GetValues<EquipmentPosition>())
                {
                    var kind = (WorkshopItemType)random.Next(Enum.GetValues<WorkshopItemType>().Length);
                    var recipe = ConfigLoader.GetWorkshopManufactureConfig(workshop, kind)!;
                    var row = ConfigLoader.equipmentConfigs.Where(piece => piece.rank <= recipe.rank && hero.careerConfig.CanEquip(position, piece))
                        .MaxBy(piece => piece.rank);
                    if (row != null) hero.equipments[(int)position] = ItemFactory.CreateEquipment(row, recipe.GetRandomEquipmentRarity(random), random);
                }

                return hero;
            }),
        ];
    }
}
