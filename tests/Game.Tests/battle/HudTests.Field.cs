namespace Frostline.Game.Tests;

/// <summary>What the field shows stays readable: floating texts never print over one another nor run off the screen, and
/// at rest no body, bar, label or buff icon lies over another unit. Checked on node rectangles, every frame of real fights.</summary>
public partial class HudTests
{
    private const int TopSpeed = 3;

    /// <summary>Where the squad's engineer stands.</summary>
    private const int EngineerSlot = 2;

    /// <summary>A gunner, a flyer, a medic and a device builder among them, strong enough to last a few rounds.</summary>
    private static readonly CharacterData[] s_Squad =
        [.. new[] { Career.Assault, Career.Armored, Career.Engineer, Career.Gunner, Career.Medic, Career.Aviator }.Select(line => BattleRig.Hero(line, 8, 60))];

    /// <summary>Two rectangles that merely touch along an outline do not cover each other.</summary>
    private const float Touching = 1;

    /// <summary>A long name may graze the box of a figure beside its own, whose corners are mostly empty.</summary>
    private const float Grazing = 4;

    /// <summary>Feet and shadows may reach a little into the controls' band.</summary>
    private const float FootRoom = 24;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(10, 1805)]
    [InlineData(25, 4807)]
    [InlineData(5, 1000)] // the bear's wave
    [InlineData(10, 2000)] // the storm eye alone
    public void AFightKeepsItsTextsApartAndItsUnitsClearOfEachOther(int chapter, int floor) => Scenario.bare.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, s_Squad).CampaignWave(chapter, floor);
        rig.executer.battleSpeed.Value = TopSpeed;
        var (texts, rests, called, crossings, hovers) = (0, 0, 0, 0, 0);
        Dictionary<BattleUnit, Vector2> flown = [];
        Dictionary<BattleUnit, int> readingUnder = [];
        var names = CalledNames();
        game.OnFrameTimed += _ =>
        {
            texts = Math.Max(texts, CheckTextsApart(rig.executer));
            called += CheckNamesClearOfBars(rig.executer, names);
            crossings += CheckLabelsStepBack(rig.executer, readingUnder);
            hovers += CheckHoversClear(rig.executer, flown);
            if (AtRest(rig.executer))
            {
                CheckUnitsApart(rig.executer);
                rests++;
            }
        };

        rig.Fight(rounds: 4);
        Assert.True(texts > 1, $"The fight floated at most {texts} text at once: too few to show anything.");
        Assert.True(rests > 0);
        Assert.True(called > 0, "No skill was cast and no buff was given: no name was ever checked.");
        Assert.True(crossings > 0, "No number ever crossed a hit-point label: the labels' stepping back was never checked.");
        if (chapter == 1) Assert.True(hovers > 0, "No flyer hovered over the field: its room in the air was never checked.");
    });

    [Fact]
    public void AStormFightKeepsEveryStandingUnitsBarAndLabelInSight() => Scenario.bare.Play(game =>
    {
        // Every field lends its units from one pool, and a field is released when the screen that started it goes, as the
        // storm's does on signing out: the next fight is fought by units that stood on a field that no longer exists.
        var earlier = Dev.StormGallery.StageStorm(game);
        earlier.Fight(rounds: 1);
        earlier.Quit();
        BattleExecuter.ReleaseBattleExecuter(earlier.executer);

        var rig = Dev.StormGallery.StageStorm(game);
        rig.executer.battleSpeed.Value = TopSpeed;
        var rests = 0;
        game.OnFrameTimed += _ =>
        {
            if (!AtRest(rig.executer)) return;
            CheckBarsInSight(rig.executer);
            rests++;
        };

        rig.Fight(rounds: 2);
        Assert.True(rests > 0);
        Assert.Contains(rig.executer.allUnits, unit => !unit.isDead && unit.hp < unit.maxHp);
    });

    [Fact]
    public void TheCampaignsFieldBetweenTheHubsBarsKeepsItsUnitsClear() => Scenario.Play(game =>
    {
        // The campaign's view is shorter than the screen: the lanes close up to fit between the turn-order strip and the controls.
        const int AirRaider = 9001;
        game.Begin(Presets.MidGame, account =>
        {
            var flyer = account.GrantHero(AirRaider);
            (flyer.level, flyer.rarity) = (60, 8);
            account.player.GetBattleTeam(BattleFieldType.MainBattlefield)[1] = flyer.uuid;
        });
        game.Tap("战斗");
        game.Tap("开始战斗");
        game.Tap("出战");
        game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is { isInWave: true, visible: true });
        var battle = BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield)!;
        game.Until(() => battle.allUnits.Count > 0 && AtRest(battle));
        CheckUnitsApart(battle);

        var (bottom, top) = battle.battleUI.fieldBand;
        foreach (var unit in battle.allUnits)
        {
            var (body, status) = unit.restArea;
            var at = battle.node.CanvasToLocal(unit.node.canvasPosition);
            var (feet, head) = (Moved(body, at).min.Y, Math.Max(Moved(body, at).max.Y, Moved(status, at).max.Y));
            Assert.True(head <= top && feet >= bottom - FootRoom, $"{unit.unitName} from {feet} to {head} leaves the field from {bottom} to {top}.");
        }

        // The round's banner finds no room over the top lane here, and covers no bar and no figure.
        battle.battleUI.ShowRoundInfo();
        game.Frames(30);
        var banner = battle.battleUI.node.Subtree().First(node => node.name == "RoundInfo").canvasRect;
        foreach (var unit in battle.allUnits.Where(unit => !unit.isDead))
        {
            Assert.False(banner.Overlaps(BodyOf(unit)), $"The round's banner at {banner} covers {unit.unitName} at {BodyOf(unit)}.");
            foreach (var (what, area) in StatusOf(unit))
                Assert.False(banner.Overlaps(area), $"The round's banner at {banner} covers the {what} of {unit.unitName} at {area}.");
        }

        // The top lane stands close under the strip: a flyer hovering to fire rises over its bars, in front of the strip.
        var raider = battle.allUnits.Single(unit => unit.unitConfig.skill == SkillType.AirRaidSkill);
        raider.behaviourRunner.anger = raider.behaviourRunner.maxAnger;
        var hovers = 0;
        Dictionary<BattleUnit, Vector2> flown = [];
        game.OnFrameTimed += _ => hovers += CheckHoversClear(battle, flown);
        game.Until(() => hovers > 0, 60);
        Assert.Same(battle.battleUI.skyLayer, raider.moveableTransform.parent);
    });

    [Fact]
    public void EveryBossWaveStandsClearOfItself() => Scenario.bare.Play(game =>
    {
        var bosses = MonsterFactory.monsterConfigs.Where(row => row.resPath.StartsWith("Boss_")).Select(row => row.id).ToHashSet();
        static int[] Ids(MonsterSpawnConfig wave) => [.. Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(slot => wave[slot])];
        var waves = MonsterFactory.spawnConfigs.Select(Ids).Where(ids => ids.Any(bosses.Contains)).DistinctBy(ids => string.Join(',', ids));
        foreach (var ids in waves)
        {
            var rig = new BattleRig(game).Heroes(UnitForce.Blue, s_Squad).Monsters(ids);

            // A buff's icon with its rounds over each, as in the middle of the fight.
            foreach (var unit in rig.executer.allUnits) unit.AddBuff(BuffType.PhysicalDefenceDownBuff, 3, 30).Forget();
            game.Frames(2);
            CheckUnitsApart(rig.executer);
            rig.Quit();
        }
    });

    [Fact]
    public void EveryMixOfMonstersAndBossesStandsClearOfItself() => Scenario.bare.Play(game =>
    {
        // The battle sheet's fights: each boss among monsters of every size, and heroes of every line.
        for (var variant = 0; variant < BattleMapData.all.Count; variant++)
        {
            var rig = Dev.BattleGallery.StageSixAgainstSix(game, variant);
            foreach (var unit in rig.executer.allUnits) unit.AddBuff(BuffType.PhysicalDefenceDownBuff, 3, 30).Forget();
            game.Frames(2);
            CheckUnitsApart(rig.executer);
            rig.Quit();
        }
    });

    [Fact]
    public void TheLongestNameCalledAtEitherEdgeStaysOnTheScreen() => Scenario.bare.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, s_Squad).CampaignWave(25, 4807);
        var longest = CalledNames().MaxBy(name => name.Length)!;
        foreach (var side in new[] { rig.executer.blueTeam, rig.executer.redTeam })
        {
            var outermost = side.Where(unit => !unit.isDead).MaxBy(unit => Math.Abs(unit.node.canvasPosition.X))!;
            outermost.CallOut(longest, BattleTextStyle.skill);
            outermost.CallOut(longest, BattleTextStyle.skill);
        }

        var most = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Frames();
            most = Math.Max(most, CheckTextsApart(rig.executer));
        }

        Assert.True(most >= 2, $"Only {most} names were in the air together.");
    });

    [Fact]
    public void HitsThatLandTogetherStackTheirNumbers() => Scenario.bare.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Assault)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        var target = rig.Red();
        // A mixed hit floats two numbers, and the same hit again floats the same figures on the same spot.
        var hit = new DamageInfo { isHit = true, physicalDamage = 531, energyDamage = 27, damageType = DamageType.Mixed, damageSource = rig.Blue() };
        target.ApplyDamage(hit).Forget();
        target.ApplyDamage(hit).Forget();
        target.AddBuff(BuffType.PhysicalDefenceDownBuff, 3, 30).Forget();
        target.AddBuff(BuffType.PhysicalDefenceDownBuff, 3, 30).Forget();

        var most = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames();
            most = Math.Max(most, CheckTextsApart(rig.executer));
        }

        Assert.True(most >= 3, $"Only {most} texts were in the air together.");
    });

    [Fact]
    public void TheSpaceTimeShotFloatsBothPartsEvenAnEnergyPartOfZero() => Scenario.bare.Play(game =>
    {
        // The shot is a mixed hit from one base: led by a member without an energy attack, its energy part is 0, and that
        // 0 floats in the energy colour beside the physical figure, also over the target that the shot brings down.
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Assault)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        var (source, target) = (rig.Blue(), rig.Red());
        source.attribute.energyDamage = 0;
        var shot = SpaceTimeShotSkill.CalculateDamage(20_000, 20_000, source, target);
        Assert.Equal((20_000UL, 0UL, DamageType.Mixed), (shot.physicalDamage, shot.energyDamage, shot.damageType));

        target.ApplyDamage(shot).Forget();
        game.Frames();
        var floated = FloatingTextSpacing.flying.Select(text => text.node.GetInChildren<Label>(true)!)
            .Select(label => (label.text, label.bottomColor)).ToList();
        Assert.True(target.isDead);
        Assert.Equal([(20_000UL.ToUnitString(), ColorDefine.PHYSICAL_DAMAGE_COLOR), ("0", ColorDefine.ENERGY_DAMAGE_COLOR)], floated);
    });

    [Theory]
    [InlineData(SkillType.SootheSkill)] // the caster's lane shares data, and the caster is soothed
    [InlineData(SkillType.TacticalSuppressionSkill)] // every enemy is weakened twice at once
    public void NamesOverACrowdedLaneRiseClearOfEveryBarAndFigure(SkillType skill) => Scenario.bare.Play(game =>
    {
        var rig = new BattleRig(game);
        var caster = SkillStage.Stage(rig, SkillStage.OwnerOf(skill), UnitForce.Blue, rarity: 8, SkillStage.Enemies.Full);
        var cast = SkillFactory.FindSkill(skill).Execute(caster, showName: true);
        var names = CalledNames();
        var called = 0;
        for (var frame = 0; frame < 600 && !(cast.IsCompleted && FloatingTextSpacing.flying.Count == 0); frame++)
        {
            game.Frames();
            called += CheckNamesClearOfBars(rig.executer, names);
        }

        Assert.True(called > 10, $"Names were read in only {called} frames.");
    });

    [Fact]
    public void AurasRoundAUnitAreDrawnUnderItsBar() => Scenario.bare.Play(game =>
    {
        // A shield's bubble reaches over the bar of its bearer, and a stun's stars circle close below it.
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Armored)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        var unit = rig.Blue();
        unit.AddBuff(BuffType.ShieldBuff, BuffBase.PERMANENT, 100).Forget();
        unit.AddBuff(BuffType.StunBuff, 2).Forget();
        game.Frames(10);

        var drawn = Below(rig.executer.node).Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        var bar = unit.hpBar.node.canvasRect;
        var over = Below(rig.executer.node).Where(node => node.activeInHierarchy && node.Get<Effect>() is { } effect
            && new Rect(-effect.reach, 2 * effect.reach).Transformed(node.localToCanvas).Overlaps(bar)).ToList();
        Assert.NotEmpty(over);
        Assert.All(over, aura => Assert.True(drawn[aura] < drawn[unit.hpBar.node], $"{aura.name} is drawn over the bar."));
    });

    [Fact]
    public void AStunsStarsCircleTheHeadOfASmallOrATallBody() => Scenario.bare.Play(game =>
    {
        // The storm's eye is about twice a hero's height: stars at a hero's head height would circle its middle.
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, s_Squad).CampaignWave(10, 2000);
        foreach (var unit in new[] { rig.Blue(0), rig.executer.redTeam.Single(unit => !unit.isDead) })
        {
            unit.AddBuff(BuffType.StunBuff, 2).Forget();
            game.Frames(10);
            var stars = Below(rig.executer.node).Single(node => node.name == "StunFX" && node.activeInHierarchy);
            var body = BodyOf(unit);
            Assert.True(stars.canvasPosition.Y > body.min.Y + 0.55f * body.height,
                $"The stars of {unit.unitName} at {stars.canvasPosition} circle below the top of its body {body}.");
            unit.RemoveBuff(BuffType.StunBuff);
            game.Frames(2);
        }
    });

    [Theory]
    [InlineData(nameof(BE_SimpleAttackDevice), -80, 10, -50, -20, -40, 40)] // an engineer's own turrets, at her back
    [InlineData(nameof(BE_HealingDevice), 70, -50, 20, -90, 20, 0)]
    [InlineData(nameof(BE_AttackDevice), 70, -50, 20, -90, 20, 0)]
    [InlineData(nameof(BE_LittleMeiOne), 70, -50, 20, -90, 20, 0)]
    public void DevicesOfAKindTakeTheirOwnPlacesInTurnOnEitherSide(string kind, float x0, float y0, float x1, float y1, float x2, float y2) =>
        Scenario.bare.Play(game =>
        {
            // Whatever stands near, the first three keep their own places, and a fourth starts again at the first; a monster
            // facing left has them on its other side. The third is drawn behind its owner, the others in front of it.
            var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Engineer), BattleRig.Hero(Career.Assault)).Monsters(MonsterFactory.monsterConfigs[0].id);
            var type = typeof(BattleEntityBase).Assembly.GetType($"{typeof(BattleEntityBase).Namespace}.{kind}")!;
            var spawn = typeof(BattleUnit).GetMethod(nameof(BattleUnit.SpawnEntityAsync))!.MakeGenericMethod(type);
            BattleEntityBase Deploy(BattleUnit owner)
            {
                var deploying = (Task)spawn.Invoke(owner, [BuffBase.PERMANENT])!;
                rig.Play(deploying);
                return (BattleEntityBase)deploying.GetType().GetProperty(nameof(Task<>.Result))!.GetValue(deploying)!;
            }

            var hero = rig.Blue();
            var devices = Enumerable.Range(0, 4).Select(_ => Deploy(hero)).ToList();
            Vector2[] places = [new(x0, y0), new(x1, y1), new(x2, y2), new(x0, y0)];
            Assert.Equal(places, devices.Select(device => device.node.anchoredPosition));
            var figure = hero.moveableTransform.siblingIndex;
            Assert.True(devices[2].node.siblingIndex < figure, $"The third {kind} is drawn over its owner.");
            Assert.All([devices[0], devices[1], devices[3]], device => Assert.True(device.node.siblingIndex > figure, $"A {kind} is drawn under its owner."));

            // The fourth stands on the first, which leaves the sight of its place to it.
            Assert.Equal([0, 1, 1, 1], devices.Select(device => device.canvasGroup.alpha));

            Assert.Equal(places[0] with { X = -x0 }, Deploy(rig.Red()).node.anchoredPosition);
        });

    [Theory]
    [InlineData(SkillType.HealingDeviceSkill)]
    [InlineData(SkillType.AttackDeviceSkill)]
    [InlineData(SkillType.LittleMeiOneSkill)]
    public void ADeviceCastersSideMakesRoomForTwoOfItsDevicesWhereverItStands(SkillType skill) => Scenario.bare.Play(game =>
    {
        // In every cell of either side, among a full squad: the engineer with her turrets at her back, and two devices of a
        // kind at once, the second low in front of her, over the lane below or over the controls.
        var owner = new CharacterData(CharacterFactory.characterConfigs.First(row => row.skill == skill)) { rarity = 8, level = 60 };
        var deployed = 0;
        foreach (var side in new[] { UnitForce.Blue, UnitForce.Red })
        {
            for (var slot = 0; slot < GameDefine.MAX_BATTLE_UNIT_COUNT; slot++)
            {
                CharacterData?[] squad = [.. s_Squad];
                (squad[EngineerSlot], squad[slot]) = (squad[slot], owner);
                var rig = new BattleRig(game).Heroes(side, squad);
                if (side == UnitForce.Blue) rig.CampaignWave(10, 1805);
                else rig.Heroes(UnitForce.Blue, s_Squad);

                var caster = (side == UnitForce.Blue ? rig.Blue(slot) : rig.Red(slot));
                for (var cast = 0; cast < 2; cast++)
                {
                    rig.Cast(caster, skill);
                    game.Wait(0.5);
                    CheckUnitsApart(rig.executer);

                    // Nor does one stand behind the controls under the field.
                    var (bottom, _) = rig.executer.battleUI.fieldBand;
                    foreach (var device in DevicesOf(caster))
                    {
                        var feet = rig.executer.node.CanvasToLocal(device.canvasBody.min).Y;
                        Assert.True(feet >= bottom - FootRoom, $"The {device.GetType().Name} of {caster.unitName} in slot {slot} stands at {feet}, under the field from {bottom}.");
                    }
                }

                deployed += caster.battleEntities.Count(device => device is not BE_SimpleAttackDevice);
                rig.Quit();
            }
        }

        Assert.Equal(2 * 2 * GameDefine.MAX_BATTLE_UNIT_COUNT, deployed);
    });

    [Fact]
    public void AFightOfDeviceCastersKeepsEveryDeviceClearAtRest() => Scenario.bare.Play(game =>
    {
        // Their devices come and go through the fight, and the sides step aside for each as it is set down.
        CharacterData?[] squad = [.. s_Squad];
        SkillType[] skills = [SkillType.HealingDeviceSkill, SkillType.AttackDeviceSkill, SkillType.LittleMeiOneSkill];
        foreach (var (slot, skill) in new[] { 1, EngineerSlot, 3 }.Zip(skills))
            squad[slot] = new CharacterData(CharacterFactory.characterConfigs.First(row => row.skill == skill)) { rarity = 8, level = 60 };

        var rig = new BattleRig(game).Heroes(UnitForce.Blue, squad).CampaignWave(10, 1805).WithStats();
        rig.executer.battleSpeed.Value = TopSpeed;
        var seen = 0;
        game.OnFrameTimed += _ =>
        {
            if (!AtRest(rig.executer)) return;

            CheckUnitsApart(rig.executer);
            seen = Math.Max(seen, rig.executer.blueTeam.Sum(unit => DevicesOf(unit).Count(device => device is not BE_SimpleAttackDevice)));
        };

        rig.Fight(rounds: 6);
        Assert.True(seen >= 2, $"At most {seen} devices stood at rest together: too few to show anything.");
    });

    [Fact]
    public void ATallBodyAmongHeroesStandsClearOfItsNeighbours() => Scenario.bare.Play(game =>
    {
        // The bear's bar grazes the lane above: it stands a little lower in its own column, not on the fighter behind it.
        var rig = new BattleRig(game);
        SkillStage.Stage(rig, SkillStage.OwnerOf(SkillType.AdvancedIceCrushSkill), UnitForce.Blue, 3, SkillStage.Enemies.Full);
        Assert.True(AtRest(rig.executer));
        CheckUnitsApart(rig.executer);
    });

    /// <summary>A number this close beside a label reads as one figure with it, "5" and "27598" as "527598".</summary>
    private const float Beside = 10;

    [Theory]
    [InlineData(531, false)] // rises across the label
    [InlineData(5, false)] // stops at the label's left end
    [InlineData(4, false)] // comes to rest on the bar beside the label's digits
    [InlineData(27, true)] // a blow that lands on a whole squad at once sets off right over every label
    public void AHitPointLabelStepsBackWhileANumberCrossesIt(int damage, bool onAll) => Scenario.bare.Play(game =>
    {
        var rig = onAll
            ? new BattleRig(game).Heroes(UnitForce.Blue, s_Squad).CampaignWave(1, 3).WithStats()
            : new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Assault)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        var (source, targets) = onAll ? (rig.executer.redTeam[0], rig.executer.blueTeam.ToList()) : (rig.Blue(), [rig.Red()]);
        foreach (var target in targets)
        {
            target.ApplyDamage(new DamageInfo { isHit = true, physicalDamage = (ulong)damage, damageType = DamageType.Physical, damageSource = source }).Forget();
        }

        var (crossed, shown, shownThrough) = (0, 0, new List<string>());
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames();
            if (FloatingTextSpacing.flying.Any(text => text.isReadable)) shown++;
            foreach (var target in targets)
            {
                var label = target.hpBar.node.Find("HpLabel")!.Require<Label>();
                var (area, bar) = (label.textArea.Transformed(label.node.localToCanvas).Expanded(Beside), target.hpBar.node.canvasRect);
                if (!FloatingTextSpacing.flying.Any(text => text.isReadable && (text.canvasArea.Overlaps(area) || text.canvasArea.Overlaps(bar)))) continue;

                crossed++;
                if (label.alpha >= 0.5f) shownThrough.Add($"frame {frame}: {target.unitName} at {label.alpha}");
            }
        }

        // A blow on a whole squad may find room to rise clear of every label; then it must still have been read.
        if (onAll) Assert.True(shown > 10, $"The numbers were read in only {shown} frames.");
        else Assert.True(crossed > 10 * targets.Count, $"The numbers crossed the labels in only {crossed} frames.");
        Assert.True(shownThrough.Count == 0, $"A number crossed a label that still read: {string.Join(", ", shownThrough)}.");
        Assert.All(targets, target => Assert.Equal(1, target.hpBar.node.Find("HpLabel")!.Require<Label>().alpha));
    });

    [Fact]
    public void AnEncountersWinWindowHidesAFigureWholeOrNotAtAll() => Scenario.bare.Play(game =>
    {
        // The encounter's win says one line: its short window and its band must not run through the figures behind them.
        var rig = Dev.HudGallery.StageFight(game, BattleFieldType.SnowFoxOperation);
        var panel = rig.executer.battleUI.winPanel;
        panel.Show();
        game.Wait(1);
        var window = panel.node.Find(UIPanelExtension.WindowName)!;
        var plate = Below(window).First(node => node.name == "Plate");
        var (windowArea, plateArea) = (window.canvasRect, plate.canvasRect);
        var shown = Rect.FromCorners(Vector2.Min(windowArea.min, plateArea.min), Vector2.Max(windowArea.max, plateArea.max));

        var hidden = 0;
        foreach (var unit in rig.executer.allUnits.Where(unit => !unit.isDead))
        {
            var body = BodyOf(unit);
            if (!shown.Overlaps(body)) continue;

            Assert.True(shown.Contains(body.min) && shown.Contains(body.max - Vector2.One),
                $"The win window at {shown} cuts through {unit.unitName} ({unit.unitForce} {unit.index}) at {body}.");
            hidden++;
        }

        Assert.True(hidden > 0, "The window lies over no figure at all: nothing was checked.");
    });

    [Fact]
    public void UnitsLentToANewFieldBringTheirBars() => Scenario.bare.Play(game =>
    {
        // Units wait in a pool that outlives any one field; closing the campaign's field must not take their bars along.
        var campaign = new BattleRig(game).Heroes(UnitForce.Blue, s_Squad).CampaignWave(1, 3);
        campaign.Quit();
        BattleExecuter.ReleaseBattleExecuter(campaign.executer);

        var storm = new BattleRig(game, BattleFieldType.SpaceTimeStorm).Heroes(UnitForce.Blue, s_Squad).CampaignWave(10, 2000);
        game.Frames(2);
        Assert.All(storm.executer.allUnits, unit => Assert.True(unit.hpBar.node.activeInHierarchy && unit.hpBar.node.IsWithin(storm.executer.barLayer),
            $"{unit.unitName} stands without its bar."));
    });

    /// <summary>
    /// Fails when two readable texts overlap, one lies over a figure other than the one it tells of, or one runs off the
    /// screen, up past the turn-order strip onto the level and wave over it, or down into the controls under the field;
    /// answers how many are in the air.
    /// </summary>
    /// <summary>For each text in the air or waiting to set off, whether its unit was away from home when it was booked.</summary>
    private static readonly Dictionary<FloatingText, bool> s_SetOffAway = [];

    private static int CheckTextsApart(BattleExecuter battle)
    {
        var (bottom, top) = battle.battleUI.fieldBand;
        var ceiling = battle.battleUI.node.LocalToCanvas(new Vector2(0, top)).Y;
        var floor = battle.battleUI.node.LocalToCanvas(new Vector2(0, bottom)).Y;
        var shown = FloatingTextSpacing.flying.Where(text => text.isReadable).ToList();
        foreach (var gone in s_SetOffAway.Keys.Except(FloatingTextSpacing.flying).ToList()) s_SetOffAway.Remove(gone);
        foreach (var text in FloatingTextSpacing.flying)
        {
            if (!s_SetOffAway.ContainsKey(text)) s_SetOffAway[text] = battle.allUnits.Any(unit => unit.moveableTransform == text.source && !AtHome(unit));
        }

        for (var i = 0; i < shown.Count; i++)
        {
            var area = shown[i].canvasArea;
            Assert.True(Math.Abs(area.min.X) <= Stage.Width / 2 && Math.Abs(area.max.X) <= Stage.Width / 2 && area.max.Y <= Stage.size.Y / 2,
                $"\"{TextOf(shown[i])}\" at {area} runs off the screen.");
            Assert.True(area.max.Y <= ceiling + Touching, $"\"{TextOf(shown[i])}\" at {area} rises past the turn-order strip at {ceiling}.");
            Assert.True(area.min.Y >= floor - Touching, $"\"{TextOf(shown[i])}\" at {area} sinks past the field into the controls at {floor}.");
            // A number that sits over another figure at home reads as that figure's. One that a dash or a flight carries across
            // is gone past in a moment, and one that set off over a unit gone up to an enemy tells of the unit beside it.
            var isAway = s_SetOffAway[shown[i]];
            var over = battle.allUnits.Where(unit => !isAway && !unit.isDead && AtHome(unit) && unit.moveableTransform != shown[i].source
                && area.Expanded(-Grazing).Overlaps(CoreOf(unit))).ToList();
            Assert.True(over.Count == 0, $"\"{TextOf(shown[i])}\" at {area} lies over {string.Join(" and ", over.Select(unit => $"{unit.unitName} ({unit.unitForce} {unit.index}) at {CoreOf(unit)}"))}.");
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i].canvasArea.Expanded(-Touching), shown[j].canvasArea.Expanded(-Touching));
                Assert.False(a.Overlaps(b), $"\"{TextOf(shown[i])}\" at {a} overprints \"{TextOf(shown[j])}\" at {b}.");
            }
        }

        return shown.Count;
    }

    /// <summary>The names of the skills and of the buffs, as they are called out over a unit.</summary>
    private static HashSet<string> CalledNames() =>
        [.. Enum.GetValues<SkillType>().Where(type => type != SkillType.NormalAttackSkill).Select(type => $"技能-{type.keyText}".Translate()),
            .. Enum.GetValues<BuffType>().Select(type => type.keyText.Translate())];

    /// <summary>
    /// Fails when the name of a skill being cast or of a buff being given lies over a hit-point bar, and answers how many
    /// names are in the air. Unlike a number, a name is small and long: over a bar it reads as neither.
    /// </summary>
    private static int CheckNamesClearOfBars(BattleExecuter battle, HashSet<string> names)
    {
        var shown = FloatingTextSpacing.flying.Where(text => text.isReadable && names.Contains(TextOf(text))).ToList();
        foreach (var name in shown)
        {
            var area = name.canvasArea.Expanded(-Touching);
            foreach (var unit in battle.allUnits.Where(unit => unit.hpBar.node.activeInHierarchy))
                Assert.False(area.Overlaps(unit.hpBar.node.canvasRect), $"\"{TextOf(name)}\" at {area} lies over the bar of {unit.unitName} ({unit.unitForce} {unit.index}) at {unit.hpBar.node.canvasRect}, standing at {unit.node.canvasPosition}.");

            // Over its own unit only: a name that reaches another figure reads as that figure's.
            var under = battle.allUnits.Where(unit => !unit.isDead && unit.moveableTransform != name.source
                && area.Expanded(-Grazing).Overlaps(BodyOf(unit))).ToList();
            Assert.True(under.Count == 0, $"\"{TextOf(name)}\" at {area} lies over {string.Join(" and ", under.Select(unit => $"{unit.unitName} ({unit.unitForce} {unit.index}) at {BodyOf(unit)}"))}.");
        }

        return shown.Count;
    }

    /// <summary>
    /// A label fades over a few frames; a number that lies on it longer while it still reads in full prints over its digits,
    /// and so does the ghost of a number that is fading out.
    /// </summary>
    private const int StepBackFrames = 6;

    /// <summary>
    /// Fails when a number has lain on a hit-point label for longer than the label takes to step back, and answers on how
    /// many labels a number lies now. <paramref name="readingUnder"/> counts, for each unit, the frames in a row that a
    /// number has lain on its label while the label still read.
    /// </summary>
    private static int CheckLabelsStepBack(BattleExecuter battle, Dictionary<BattleUnit, int> readingUnder)
    {
        var crossed = 0;
        var shown = FloatingTextSpacing.flying.Where(text => text.isShowing).Select(text => text.canvasArea.Expanded(-Touching)).ToList();
        foreach (var unit in battle.allUnits.Where(unit => unit.hpBar.node.activeInHierarchy))
        {
            var label = unit.hpBar.node.Find("HpLabel")!.Require<Label>();
            var area = label.textArea.Transformed(label.node.localToCanvas).Expanded(-Touching);
            var isCrossed = label.text.Length > 0 && shown.Any(text => text.Overlaps(area));
            if (isCrossed) crossed++;
            readingUnder[unit] = isCrossed && label.alpha >= 0.5f ? readingUnder.GetValueOrDefault(unit) + 1 : 0;
            Assert.True(readingUnder[unit] <= StepBackFrames,
                $"A number has lain on the label \"{label.text}\" of {unit.unitName} ({unit.unitForce} {unit.index}) for {readingUnder[unit]} frames while it still reads.");
        }

        return crossed;
    }

    /// <summary>
    /// Fails when a flyer that hovers at its cruising height or above lies over a unit at rest, its bar or its icons, and
    /// answers how many hover now. <paramref name="flown"/> keeps where each unit's figure was a frame ago: one that has not
    /// moved hovers.
    /// </summary>
    private static int CheckHoversClear(BattleExecuter battle, Dictionary<BattleUnit, Vector2> flown)
    {
        var cruise = battle.node.canvasPosition.Y + Flight.CRUISE_HEIGHT * Stage.UnitsPerWorldUnit;
        var hovering = 0;
        foreach (var flyer in battle.allUnits.Where(unit => !unit.isDead))
        {
            var at = flyer.moveableTransform.canvasPosition;
            var wasAt = flown.GetValueOrDefault(flyer, at + Vector2.One);
            flown[flyer] = at;
            if (!flyer.isInAction || at.Y < cruise - Touching || at != wasAt) continue;

            hovering++;
            var body = BodyOf(flyer);
            foreach (var other in battle.allUnits.Where(unit => unit != flyer && !unit.isDead && !unit.isInAction))
            {
                Assert.False(body.Overlaps(BodyOf(other)), $"{flyer.unitName} hovering at {body} lies over {other.unitName} ({other.unitForce} {other.index}) at {BodyOf(other)}.");
                foreach (var (what, area) in StatusOf(other))
                    Assert.False(body.Overlaps(area), $"{flyer.unitName} hovering at {body} lies over the {what} of {other.unitName} ({other.unitForce} {other.index}) at {area}.");
            }
        }

        return hovering;
    }

    /// <summary>Fails unless every standing unit's bar is drawn on the field, on the screen, over the unit, and says its hit points.</summary>
    private static void CheckBarsInSight(BattleExecuter battle)
    {
        foreach (var unit in battle.allUnits.Where(unit => !unit.isDead))
        {
            var who = $"{unit.unitName} ({unit.unitForce} {unit.index})";
            var bar = unit.hpBar.node;
            Assert.True(bar.IsWithin(battle.barLayer) && bar.activeInHierarchy, $"The bar of {who} is not on the field.");
            Assert.True(Opacity(bar) > 0.99f, $"The bar of {who} is drawn at {Opacity(bar)} opacity.");

            var (area, body) = (bar.canvasRect, BodyOf(unit));
            Assert.True(Math.Abs(area.min.X) <= Stage.Width / 2 && Math.Abs(area.max.X) <= Stage.Width / 2
                && Math.Abs(area.max.Y) <= Stage.Height / 2, $"The bar of {who} at {area} leaves the screen.");
            Assert.True(area.center.X > body.min.X && area.center.X < body.max.X && area.min.Y > body.center.Y,
                $"The bar of {who} at {area} is not over its body at {body}.");

            var label = bar.Find("HpLabel")!.Require<Label>();
            Assert.True(label.node.activeInHierarchy && label.alpha > 0, $"The hit-point label of {who} is hidden.");
            Assert.Equal(unit.hp.ToUnitString(), label.text);
        }
    }

    private static float Opacity(Node node) => (node.Get<CanvasGroup>()?.alpha ?? 1) * (node.parent is { } parent ? Opacity(parent) : 1);

    private static bool AtRest(BattleExecuter battle) => battle.allUnits.All(AtHome);

    private static bool AtHome(BattleUnit unit) => !unit.isInAction && unit.moveableTransform.anchoredPosition == Vector2.Zero;

    private static Rect Moved(Rect rect, Vector2 by) => rect with { min = rect.min + by };

    private static string TextOf(FloatingText text) => text.node.Get<Label>()!.text;

    private static void CheckUnitsApart(BattleExecuter battle)
    {
        var standing = battle.allUnits.Where(unit => !unit.isDead).ToList();
        for (var i = 0; i < standing.Count; i++)
        {
            for (var j = 0; j < standing.Count; j++)
            {
                if (i == j) continue;

                var (unit, other) = (standing[i], standing[j]);
                var body = BodyOf(other);
                if (i < j) Assert.False(BodyOf(unit).Overlaps(body), $"{unit.unitName} ({unit.unitForce} {unit.index}) at {BodyOf(unit)} overlaps {other.unitName} ({other.unitForce} {other.index}) at {body}.");
                foreach (var (what, area) in StatusOf(unit))
                {
                    Assert.False(area.Overlaps(body), $"The {what} of {unit.unitName} at {area} covers {other.unitName} at {body}.");
                    foreach (var (otherWhat, otherArea) in StatusOf(other))
                        Assert.False(area.Overlaps(otherArea), $"The {what} of {unit.unitName} covers the {otherWhat} of {other.unitName}.");
                }

                // A device may stand before its own owner, as a tool at hand, but before nobody else.
                foreach (var device in DevicesOf(unit))
                {
                    var area = device.canvasBody.Expanded(-Touching);
                    Assert.False(area.Overlaps(body), $"The {device.GetType().Name} of {unit.unitName} at {area} covers {other.unitName} at {body}.");
                    foreach (var (otherWhat, otherArea) in StatusOf(other).Concat(StatusOf(unit)))
                        Assert.False(area.Overlaps(otherArea), $"The {device.GetType().Name} of {unit.unitName} covers the {otherWhat} of {other.unitName}.");
                    foreach (var otherDevice in DevicesOf(other))
                        Assert.False(area.Overlaps(otherDevice.canvasBody), $"The {device.GetType().Name} of {unit.unitName} covers the {otherDevice.GetType().Name} of {other.unitName}.");
                    // An engineer's turrets stand together at her back; any other device keeps clear of its owner's others.
                    foreach (var ownDevice in DevicesOf(unit).Where(placed => placed != device && !(placed is BE_SimpleAttackDevice && device is BE_SimpleAttackDevice)))
                        Assert.False(area.Overlaps(ownDevice.canvasBody), $"The {device.GetType().Name} of {unit.unitName} covers its own {ownDevice.GetType().Name}.");
                }
            }
        }
    }

    private static IEnumerable<BattleEntityBase> DevicesOf(BattleUnit unit) =>
        unit.battleEntities.Where(device => device.isPlaced && device.node.activeInHierarchy && device.canvasGroup.alpha > 0);

    private static Rect BodyOf(BattleUnit unit)
    {
        var graphic = unit.animator.skeletonGraphic;
        return graphic.bounds.Transformed(graphic.node.localToCanvas).Expanded(-Touching);
    }

    /// <summary>
    /// The middle of a figure's box, which its head and body fill; the corners beside the head and under a held weapon are
    /// mostly empty, and a number that grazes them does not read as the figure's.
    /// </summary>
    private static Rect CoreOf(BattleUnit unit)
    {
        var body = BodyOf(unit);
        return Rect.FromCorners(body.min + new Vector2(body.width / 4, 0), body.max - new Vector2(body.width / 4, 0));
    }

    /// <summary>The hit-point bar and label, the buff icons and the rest of what is drawn over a unit.</summary>
    private static IEnumerable<(string what, Rect area)> StatusOf(BattleUnit unit)
    {
        foreach (var root in new[] { unit.node.Find("Status")!, unit.hpBar.node })
        {
            foreach (var node in Below(root).Where(node => node.activeInHierarchy))
            {
                if (node.Get<Label>() is { text.Length: > 0 } label) yield return (node.name, label.textArea.Transformed(node.localToCanvas).Expanded(-Touching));
                else if (node.Get<Graphic>() is { } && node.size is { X: > 0, Y: > 0 }) yield return (node.name, node.canvasRect.Expanded(-Touching));
            }
        }
    }

    private static IEnumerable<Node> Below(Node root) => root.children.SelectMany(child => Below(child).Prepend(child));
}
