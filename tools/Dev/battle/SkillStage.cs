namespace Frostline.Dev;

/// <summary>Two full sides for casting a skill: the caster in the middle of its front row, allies of mixed lines around it.</summary>
public static class SkillStage
{
    public const int CasterSlot = 1;

    /// <summary>Fills the slots other than the caster's, ranged and melee, healers and strikers.</summary>
    private static readonly Career[] s_Fillers =
        [Career.Armored, Career.Assault, Career.Medic, Career.Gunner, Career.Android, Career.Missileer];

    /// <summary>Which enemies are left standing: all six, a thinned team with its fallen still on the field, or a lone one.</summary>
    public enum Enemies { Full, Thinned, Single }

    /// <summary>The first hero who has the skill, else the first monster; anybody for the normal attack.</summary>
    public static UnitConfigBase OwnerOf(SkillType skill) =>
        (UnitConfigBase?)CharacterFactory.characterConfigs.FirstOrDefault(row => row.skill == skill)
        ?? (UnitConfigBase?)MonsterFactory.monsterConfigs.FirstOrDefault(row => row.skill == skill)
        ?? CharacterFactory.characterConfigs[0];

    /// <summary>The owner casts on its own side; the other side is all heroes.</summary>
    public static BattleUnit Stage(BattleRig rig, UnitConfigBase owner, UnitForce side, int rarity, Enemies enemies)
    {
        var executer = rig.executer;
        CharacterData?[] allies = [.. s_Fillers.Select(line => BattleRig.Hero(line))];
        allies[CasterSlot] = owner is CharacterConfig hero ? new CharacterData(hero) { rarity = rarity } : null;
        rig.Heroes(side, allies);
        rig.Heroes(side.Opposite(), [.. s_Fillers.Reverse().Select(line => BattleRig.Hero(line))]);
        if (owner is MonsterConfig monster)
        {
            var wave = new MonsterSpawnConfig { attrRate = 1, level = 1, rarity = rarity };
            var unit = executer.SpawnUnit(side, CasterSlot);
            rig.game.Await(unit.InitMonsterAsync(executer, monster.id, wave, null, CasterSlot, side));
            unit.behaviourRunner.Init(unit);
            executer.ArrangeFormation(side);
        }

        executer.SortUnits();
        rig.WithStats();
        var team = side == UnitForce.Blue ? executer.redTeam : executer.blueTeam;
        int[] fallen = enemies switch
        {
            Enemies.Thinned => [0, 2, 4],
            Enemies.Single => [0, 1, 2, 3, 5],
            _ => [],
        };
        foreach (var unit in team.Where(unit => fallen.Contains(unit.index))) unit.ChangeHp(0, skipDead: false);

        // A fallen ally too, for those who revive.
        if (enemies == Enemies.Thinned) Side(executer, side).Single(unit => unit.index == 5).ChangeHp(0, skipDead: false);
        rig.game.Wait(1);
        return Side(executer, side).Single(unit => unit.index == CasterSlot);
    }

    public static List<BattleUnit> Side(BattleExecuter executer, UnitForce side) =>
        side == UnitForce.Blue ? executer.blueTeam : executer.redTeam;
}
