namespace Frostline.Dev;

/// <summary>Moments of six-against-six fights, one for each battlefield.</summary>
public sealed class BattleGallery : IGallerySheet
{
    private const int HeroRarity = 8;
    private const int HeroLevel = 60;
    private const int BossSlot = 1;
    private const int BehindBossSlot = BossSlot + BattleExecuter.LANE_COUNT;
    private const string BossPrefix = "Boss_";

    public string name => "battle";

    /// <summary>Six heroes of different lines against six monsters that can stand up to them.</summary>
    public static BattleRig StageSixAgainstSix(Driver game, int variant = 0, BattleFieldType field = BattleFieldType.MainBattlefield)
    {
        Career[][] choices =
        [
            [Career.Assault], [Career.Armored], [Career.Engineer, Career.Messenger],
            [Career.Gunner, Career.Missileer], [Career.Medic, Career.Android], [Career.Aviator, Career.Android],
        ];
        // As in the campaign, a wave has one boss at most, and it takes the middle of the front row.
        var bosses = MonsterFactory.monsterConfigs.Where(row => row.resPath.StartsWith(BossPrefix)).ToList();
        var monsters = MonsterFactory.monsterConfigs.Except(bosses).ToList();
        var hasBoss = variant % 2 == 1;
        int MonsterIn(int slot) => (hasBoss, slot) switch
        {
            (true, BossSlot) => bosses[variant / 2 % bosses.Count].id,
            (true, BehindBossSlot) => 0,
            _ => monsters[(variant * choices.Length + slot) % monsters.Count].id,
        };
        var rig = new BattleRig(game, field)
            .Heroes(UnitForce.Blue, [.. choices.Select(lines => HeroOf(lines[variant % lines.Length], variant))])
            .Monsters([.. choices.Select((_, slot) => MonsterIn(slot))]);
        foreach (var monster in rig.executer.redTeam) BattleRig.SetStats(monster, rig.Blue(monster.index).characterData!.attribute);

        // An engineer who sets down a device has one standing beside her from the start.
        if (rig.executer.blueTeam.FirstOrDefault(unit => s_DeviceSkills.Contains(unit.characterData!.config.skill)) is { } caster)
            rig.Cast(caster, caster.characterData!.config.skill);

        return rig;
    }

    /// <summary>The skills that set down a device beside their caster.</summary>
    private static readonly SkillType[] s_DeviceSkills = [SkillType.HealingDeviceSkill, SkillType.AttackDeviceSkill, SkillType.LittleMeiOneSkill];

    /// <summary>A line's first hero, but the engineers take turns: one with turrets only, then each of those with a device.</summary>
    private static CharacterData HeroOf(Career line, int variant)
    {
        if (line != Career.Engineer || variant / 2 % (s_DeviceSkills.Length + 1) is not (> 0 and var turn)) return BattleRig.Hero(line, HeroRarity, HeroLevel);

        var config = CharacterFactory.characterConfigs.First(row => row.skill == s_DeviceSkills[turn - 1]);
        return new CharacterData(config) { rarity = HeroRarity, level = HeroLevel };
    }

    public void Draw(Gallery gallery)
    {
        var game = gallery.game;
        foreach (var (index, map) in BattleMapData.all.Index())
        {
            gallery.Picture($"{index + 1:00}-{map.name}", () =>
            {
                var rig = StageSixAgainstSix(game, index);
                rig.executer.LoadBattleMap(index + 1);
                AddBuffs(rig);
                game.Wait(2);

                var hits = 0;
                foreach (var unit in rig.executer.allUnits) unit.OnInjured += (_, _) => hits++;
                rig.FightAsync(rounds: 3).Forget();
                game.Until(() => hits > 2 * index + 3, seconds: 120);
                game.Frames(10);
            });
        }
    }

    private static void AddBuffs(BattleRig rig)
    {
        rig.Blue(0).AddBuff(BuffType.ShieldBuff, BuffBase.PERMANENT, (long)rig.Blue(0).maxHp).Forget();
        rig.Blue(1).AddBuff(BuffType.PhysicalDamageUpBuff, 3, 20).Forget();
        rig.Blue(1).AddBuff(BuffType.DodgeRateUpBuff, 2, 10).Forget();
        rig.Red(1).AddBuff(BuffType.PhysicalDefenceDownBuff, 3, 30).Forget();
        rig.Red(5).AddBuff(BuffType.StunBuff, 2).Forget();
    }
}
