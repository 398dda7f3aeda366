namespace Frostline.Game.Tests;

/// <summary>
/// One hand-worked cast: Blue's caster stands in the middle of its front row among five assault heroes, facing six.
/// Everyone has 10,000 hit points, attacks of 1,000 and no defence, never misses and never strikes critically, so a
/// skill of 240% takes 2,400 from whoever it hits. Team additions and the android's damage link are left out.
/// </summary>
internal sealed record SkillCase(string name, SkillType skill, Action<SkillCase.Field> check)
{
    public const int Hp = 10_000;

    public int rarity { get; init; } = 1;

    /// <summary>The skill's row for this case: values, then the bonuses of levels 1 and 2.</summary>
    public (int[] values, int[] first, int[] second)? row { get; init; }

    /// <summary>The damage type the row names, where the case changes it.</summary>
    public DamageType? rowDamageType { get; init; }

    /// <summary>Who casts: the first hero of this career line, or else the skill's first owner.</summary>
    public Career? casterLine { get; init; }

    public Action<Field>? prepare { get; init; }

    /// <summary>Plays the case; answers what went wrong, if anything.</summary>
    public string? Run(Driver game)
    {
        try
        {
            var field = Stage(game);
            prepare?.Invoke(field);
            var errors = game.errors.Count;
            field.rig.Cast(field.caster, skill);
            game.Wait(4);
            Assert.Equal([], game.errors.Skip(errors));
            check(field);
            return null;
        }
        catch (Exception failure)
        {
            return $"{skill}, {name}: {failure.Message}";
        }
    }

    /// <summary>Plays every case and fails once, naming each case that went wrong.</summary>
    public static void RunAll(Driver game, SkillCase[] cases)
    {
        var failures = cases.Select(skillCase => skillCase.Run(game)).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    private Field Stage(Driver game)
    {
        if (row is var (values, first, second))
        {
            var config = SkillFactory.FindConfig(skill)!;
            (config.values, config.addition1.values, config.addition2.values) = (values, first, second);
            config.addition1.keys = [.. first.Select(_ => "伤害")];
            config.addition2.keys = [.. second.Select(_ => "伤害")];
        }

        if (rowDamageType is { } type) SkillFactory.FindConfig(skill)!.damageType = type;

        var rig = new BattleRig(game);
        var owner = SkillStage.OwnerOf(skill);
        var caster = casterLine is { } line
            ? BattleRig.Hero(line, rarity)
            : owner is CharacterConfig hero ? new CharacterData(hero) { rarity = rarity } : BattleRig.Hero(owner.careerConfig.baseCareer, rarity);
        rig.Heroes(UnitForce.Blue, [.. Enumerable.Range(0, 6).Select(slot => slot == SkillStage.CasterSlot ? caster : BattleRig.Hero(Career.Assault))]);
        rig.Heroes(UnitForce.Red, [.. Enumerable.Range(0, 6).Select(_ => BattleRig.Hero(Career.Assault))]);
        foreach (var unit in rig.executer.allUnits)
        {
            // The android's link stays, but not the damage it adds.
            unit.ApplyTeamAddition(new Dictionary<TeamAdditionType, int>());
            unit.RemoveBuff(BuffType.DataShareBoostBuff);
        }

        rig.WithStats();
        return new Field(rig);
    }

    /// <summary>The staged battle, and what a case looks at afterwards.</summary>
    public sealed class Field(BattleRig rig)
    {
        /// <summary>The rounds of a buff that never runs out.</summary>
        public const int Forever = BuffBase.PERMANENT;

        public BattleRig rig { get; } = rig;

        public BattleUnit caster => rig.Blue(SkillStage.CasterSlot);

        public List<BattleUnit> blue => rig.executer.blueTeam;

        public List<BattleUnit> red => rig.executer.redTeam;

        public BattleUnit Blue(int slot) => rig.Blue(slot);

        public BattleUnit Red(int slot) => rig.Red(slot);

        public static ulong Lost(BattleUnit unit) => unit.maxHp - unit.hp;

        /// <summary>The slots of the side's units that lost hit points.</summary>
        public static int[] Hurt(List<BattleUnit> side) => [.. side.Where(unit => unit.hp < unit.maxHp).Select(unit => unit.index).Order()];

        public static void Wound(BattleUnit unit, ulong hp) => unit.ChangeHp(hp, skipDead: false);

        /// <summary>Within a point for each hit: every percentage passes through single precision, and is truncated.</summary>
        public static void About(ulong expected, ulong actual, string what = "", int hits = 1) =>
            Assert.True(Math.Abs((long)expected - (long)actual) <= hits, $"{what} expected {expected}, got {actual}");

        public static (long value, int rounds)? BuffOf(BattleUnit unit, BuffType type) =>
            unit.buffs.FirstOrDefault(buff => buff.buffType == type) is { } buff ? (buff.value, buff.totalRound) : null;
    }
}
