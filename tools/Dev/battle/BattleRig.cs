namespace Frostline.Dev;

/// <summary>Stages a battle between chosen units without the run loop, and plays it one step at a time.</summary>
public sealed class BattleRig
{
    private const double LongestStep = 120;

    /// <summary>Signs a player in if nobody is. The field is empty, and a wave is on.</summary>
    public BattleRig(Driver game, BattleFieldType field = BattleFieldType.MainBattlefield)
    {
        this.game = game;
        if (!Assets.Has<Template>(FigureViews.HeroView)) FigureViews.Register();
        if (!GameData.isLoaded) game.SignIn();

        var parent = UIManager.available ? UIManager.GetLayerRectTransform(UILayer.Normal)! : game.stage.sceneRoot;
        executer = game.Await(BattleExecuter.GetOrCreateBattleExecuterAsync(field, parent));
        if (executer.isInBattle) Quit();

        executer.BeginRun();
        executer.node.SetActive(true);
        executer.node.anchoredPosition = Vector2.Zero;
        executer.commanderEnergy.Value = GameDefine.MAX_COMMANDER_ENERGY;
        executer.roundCount.Value = 1;
        executer.visible = executer.isInBattle = executer.isInWave = true;
    }

    public Driver game { get; }

    public BattleExecuter executer { get; }

    /// <summary>Round numbers that never miss and never strike critically, against no defence.</summary>
    public static UnitAttribute plainStats =>
        new() { hp = 10_000, physicalDamage = 1000, energyDamage = 1000, speed = 100, cri = -1, criDamage = 150 };

    /// <summary>The first hero of a career line.</summary>
    public static CharacterData Hero(Career line, int rarity = 1, int level = 1) =>
        new(CharacterFactory.characterConfigs.First(row => row.careerConfig.baseCareer == line)) { rarity = rarity, level = level };

    /// <summary>Fills a side's slots in order with heroes; null leaves a slot empty. Team additions and passives apply.</summary>
    public BattleRig Heroes(UnitForce side, params CharacterData?[] slots) => Set(executer.SpawnHeroesAsync(side, slots));

    /// <summary>Fills Red's slots in order with monsters by id; 0 leaves a slot empty.</summary>
    public BattleRig Monsters(params int[] slots)
    {
        int[] ids = [.. slots, .. new int[GameDefine.MAX_BATTLE_UNIT_COUNT]];
        var wave = new MonsterSpawnConfig { attrRate = 1, level = 1, rarity = 1 };
        (wave.position1, wave.position2, wave.position3) = (ids[0], ids[1], ids[2]);
        (wave.position4, wave.position5, wave.position6) = (ids[3], ids[4], ids[5]);
        return Set(executer.SpawnMonstersAsync(wave));
    }

    /// <summary>Red is the campaign's wave at this floor, as strong as the chapter makes it.</summary>
    public BattleRig CampaignWave(int chapter, int floor)
    {
        (executer.currentChapter.Value, executer.currentFloor.Value) = (chapter, floor);
        return Wave(MonsterFactory.FindMonsterSpawnConfig(floor));
    }

    /// <summary>Red is this wave, at its own level, rarity and growth, as the field's rules raise them.</summary>
    public BattleRig Wave(MonsterSpawnConfig wave) => Set(executer.SpawnMonstersAsync(wave));

    /// <summary>Gives every unit these attributes, <see cref="plainStats"/> by default, and full hit points.</summary>
    public BattleRig WithStats(UnitAttribute? stats = null)
    {
        foreach (var unit in executer.allUnits) SetStats(unit, stats ?? plainStats);
        return this;
    }

    public static void SetStats(BattleUnit unit, UnitAttribute stats)
    {
        unit.attribute.Reset().Append(stats);
        foreach (var buff in unit.buffs) buff.ApplyToAttribute();
        unit.ResetHp();
    }

    public BattleUnit Blue(int slot = 0) => executer.blueTeam.Single(unit => unit.index == slot);

    public BattleUnit Red(int slot = 0) => executer.redTeam.Single(unit => unit.index == slot);

    /// <summary>Runs frames until the task is done, and answers the seconds of game time that it took.</summary>
    public double Play(Task task)
    {
        var start = Time.time;
        game.Await(task, LongestStep);
        return Time.time - start;
    }

    /// <summary>One whole action of the unit, as its behaviour chooses.</summary>
    public double Act(BattleUnit unit) => Play(unit.ExecuteAction());

    public double Cast(BattleUnit unit, SkillType skill) => Play(SkillFactory.FindSkill(skill).Execute(unit, showName: true));

    /// <summary>The buffs count down, and the turn order is made anew.</summary>
    public void EndRound() => executer.EndRound();

    /// <summary>Plays rounds until a side is wiped out or the rounds are used up. Await it with <see cref="Play"/>, or don't.</summary>
    public async Task FightAsync(int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            foreach (var unit in executer.allUnits.ToArray())
            {
                await executer.PlayTurnAsync(unit);
                if (executer.blueTeam.IsWipedOut() || executer.redTeam.IsWipedOut()) return;
            }

            EndRound();
        }
    }

    public void Fight(int rounds) => game.Await(FightAsync(rounds), rounds * LongestStep);

    public void Quit()
    {
        executer.Quit();
        game.Until(() => !executer.node.activeSelf);
    }

    private BattleRig Set(Task spawning)
    {
        game.Await(spawning);
        executer.SortUnits();
        return this;
    }
}
