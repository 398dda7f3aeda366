/*
 * Damages shipped tables, or feeds in small samples of text, names and screen code, and looks for
 * the problem that the content checks report. The tests of whole checks go through Problems, which
 * puts a table set with one edited table into ConfigLoader.tables, runs one check picked by its
 * type name and returns what it wrote in its report. They call it with the table untouched and
 * with the damage, so that a message counts only when the damage brings it about. The punctuation
 * and glyph tests call ChinesePunctuation and IconCheck directly with their samples and need no
 * table.
 */
using System.Text;

namespace Frostline.Game.Tests;

/// <summary>A content check must notice a damaged table and say where the damage is.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// A row holds the check, the table, the text to find, what replaces it and a fragment of the
    /// message. The first row turns id 100102 into a second 100101, and the later of the two rows,
    /// row 2, must be named. The RapportSkill row raises only the second of two values from 12 to
    /// 15, and those 3 points come back as the 102 % that stands against the 99 % shown.
    /// </summary>
    [Theory]
    [InlineData("ItemCheck", "WeaponData", "\"id\":100102", "\"id\":100101", "WeaponData.json, row 2: repeats 100101")]
    [InlineData("ItemCheck", "WorkshopManufactureConfig", "403001", "403099", "row 1: there is no item 403099")]
    [InlineData("ItemCheck", "WeaponData", "\"HitFX01\"", "\"HitFX09\"", "row 1: there is no Template \"HitFX09\"")]
    [InlineData("HeroCheck", "CharacterConfig", "506001", "505001", "CharacterConfig.json, row 6: needs")]
    [InlineData("HeroCheck", "CareerConfig", "\"primaryWeaponFilter\":0", "\"primaryWeaponFilter\":1", "row 1: needs row.")]
    [InlineData("HeroCheck", "CareerConfig", "\"primaryWeaponFilter\":2", "\"primaryWeaponFilter\":4", "row 8: a shooting")]
    [InlineData("HeroCheck", "CharacterPromotionConfig", "\"selfCount\":1}", "\"selfCount\":0}", "row 4: needs row is")]
    [InlineData("BattleCheck", "ColdAreaConfig", "\"wave\":2", "\"wave\":3", "row 2: should be wave 2 of area 1")]
    [InlineData("SkillCheck", "CharacterConfig", "\"personality\":4,\"skill\":7", "\"personality\":4,\"skill\":1", "HeavyStrikeSkill cannot be played with a weapon that plays Shoot")]
    [InlineData("SkillCheck", "CharacterConfig", "\"personality\":6,\"skill\":1,", "\"personality\":6,\"skill\":12,", "SniperShotSkill cannot be played with a weapon that plays Attack")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":9,\"damageType\":1,\"values\":[170,20,", "\"skillType\":9,\"damageType\":1,\"values\":[170,95,", "WeakPointShotSkill: cuts 105 %")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":31,\"damageType\":0,\"values\":[150,30,", "\"skillType\":31,\"damageType\":0,\"values\":[150,95,", "WeakPointMarkSkill: cuts 115 %")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":23,\"damageType\":1,\"values\":[150,15,", "\"skillType\":23,\"damageType\":1,\"values\":[150,100,", "FlyingSwordSkill: cuts 100 %")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":6,\"damageType\":3,\"values\":[50,30]", "\"skillType\":6,\"damageType\":3,\"values\":[120,30]", "GuardianSkill: cuts 120 %")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":6,\"damageType\":3,\"values\":[50,30]", "\"skillType\":6,\"damageType\":3,\"values\":[50,80]", "GuardianSkill: cuts 110 %")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":46,\"damageType\":2,\"values\":[75,", "\"skillType\":46,\"damageType\":2,\"values\":[80,", "PerfectNavigationSkill: shows 80 % at rarity 1")]
    [InlineData("SkillCheck", "SkillConfig", "\"keys\":[\"物理伤害\",\"能量伤害\"],\"values\":[12,12]}}", "\"keys\":[\"物理伤害\",\"能量伤害\"],\"values\":[12,15]}}", "RapportSkill: shows 99 % at rarity 9, but the PowerShotSkill it fires deals 99 % and 102 %")]
    [InlineData("SkillCheck", "SkillConfig", "\"skillType\":52,\"damageType\":0,\"values\":[85]", "\"skillType\":52,\"damageType\":0,\"values\":[95]", "must show the damage of the AirRaidSkill")]
    [InlineData("ProgressCheck", "AchievementConfig", "\"statType\":13,\"statValue\":82,", "\"statType\":13,\"statValue\":2,", "is already reached at the start, where ArenaLevel counts 80")]
    [InlineData("TextCheck", "TipConfig", "放在前排，他们", "放在前排,他们", "TipConfig.json, row 1: writes \"放在前排,他们更扛\" with a half-width mark")]
    [InlineData("ProgressCheck", "ActivityMissionRewardConfig", "\"activity\":100", "\"activity\":999", "chests within reach")]
    public void NamesTheDamagedRow(string checkName, string table, string from, string to, string expected)
    {
        // The shipped table must not raise the message already, or the assertion below would pass
        // without the damage having any effect.
        Assert.DoesNotContain(Problems(checkName, table, text => text), problem => problem.Contains(expected));
        // Replace changes every match and leaves the text alone when there is none. A row whose
        // search text no longer occurs in the table therefore fails here, because the unedited
        // table has just been shown to give no such message.
        Assert.Contains(Problems(checkName, table, text => text.Replace(from, to)), problem => problem.Contains(expected));
    }

    /// <summary>
    /// The second value is the excerpt expected back, or null for text without a fault. In these
    /// rows it reaches up to four characters to either side of the first faulty mark: in
    /// "枪炮手,工程兵,飞行兵" it ends with the second comma, the fourth character after the first. "超速引擎:开"
    /// passes as a set form, so with ",雪原" added the fault is the comma, and the excerpt starts
    /// four characters before it, at "引擎".
    /// </summary>
    [Theory]
    [InlineData("竞技等级:2", "竞技等级:2")]
    [InlineData("枪炮手,工程兵,飞行兵", "枪炮手,工程兵,")]
    [InlineData("真的吗?好!", "真的吗?好!")]
    [InlineData("雪原(北)", "雪原(北)")]
    [InlineData("竞技等级：2", null)]
    [InlineData("Lv.30 (+5), 10:30", null)]
    [InlineData("物理穿透(%)", null)]
    [InlineData("超速引擎:开", null)]
    [InlineData("超速引擎:开,雪原", "引擎:开,雪原")]
    public void AHalfWidthMarkBesideChineseIsFoundUnlessItIsASetForm(string text, string? fault) =>
        Assert.Equal(fault, ChinesePunctuation.FirstFault(text));

    /// <summary>A monster's figure decides how it attacks, so this needs the content mounted.</summary>
    [Fact]
    public void RefusesASkillThatAMonstersFigureCannotPlay() => Scenario.bare.Play(_ =>
    {
        // The personality stays in the search text so that only entries with this pair of values
        // change, not every monster that has skill 7.
        const string Penguin = "\"personality\":21,\"skill\":7";
        var refusal = "ElectromagneticHammerSkill cannot be played with a figure that shoots";
        // No row number is asked for here, so the shipped table must be free of this refusal in
        // every row; only the damaged one is held to row 5.
        Assert.DoesNotContain(Problems("SkillCheck", "MonsterConfig", text => text), problem => problem.Contains(refusal));
        var problems = Problems("SkillCheck", "MonsterConfig", text => text.Replace(Penguin, "\"personality\":21,\"skill\":37"));
        Assert.Contains(problems, problem => problem.Contains("MonsterConfig.json, row 5: " + refusal));
    });

    /// <summary>
    /// Adds one more monster to a wave that already has a boss, once in the same lane and once in
    /// another, to show that the lane decides and not the number of bosses.
    /// </summary>
    [Fact]
    public void RefusesAWaveWithTwoBossesInOneLane() => Scenario.bare.Play(_ =>
    {
        // The wolf king at the front of the middle lane, and the bear behind it or in the lane below.
        const string Wave = "{\"attrRate\":1.462,\"level\":25,\"rarity\":1,\"position2\":201,\"position3\":101,\"position4\":105}";
        // This is the whole message, not a fragment: Contains on a list of strings compares
        // complete elements. If the check's wording changes, this constant must change with it.
        const string Refusal = "Configs/MonsterSpawnConfig.json, row 200: has two bosses in one lane";
        Assert.DoesNotContain(Refusal, Problems("BattleCheck", "MonsterSpawnConfig", text => text));
        // The wave's text has a single closing brace, so replacing it appends one position to the
        // object. Position 5 shares the middle lane with the 201 at position 2.
        Assert.Contains(Refusal, Problems("BattleCheck", "MonsterSpawnConfig", text => text.Replace(Wave, Wave.Replace("}", ",\"position5\":202}"))));
        // Position 6 shares its lane with position 3, whose 101 raises no refusal. This assertion
        // would also hold if the wave's text were not found, and it is the one above, using the
        // same text, that proves the edit takes hold.
        Assert.DoesNotContain(Refusal, Problems("BattleCheck", "MonsterSpawnConfig", text => text.Replace(Wave, Wave.Replace("}", ",\"position6\":202}"))));
    });

    /// <summary>
    /// A glyph may stand for a stat however it changes, for a skill and its advanced form and for a career and its second
    /// model, but never for two things, not even under another of the library's names for it or as a look-alike variant.
    /// </summary>
    [Theory]
    [InlineData("Icon_Buff_命中率上升", "Target", "Icon_Buff_命中率下降", "Target", true)]
    [InlineData("Icon_Buff_物理伤害增幅", "Sword", "Icon_物理输出加成", "Sword", true)]
    [InlineData("Icon_Skill_连射", "FastForward", "Icon_Skill_高级连射", "FastForward", true)]
    [InlineData("Icon_Buff_命中率上升", "Target", "Icon_暴击率加成", "Target", false)]
    [InlineData("Icon_Buff_速度上升", "RunFast", "Icon_Career_Class_冲锋手", "RunFast", false)]
    [InlineData("Icon_Career_Class_枪械射手", "Ammunition", "Icon_Skill_连射", "Bullets", false)]
    [InlineData("Icon_Career_Class_狙击手", "Owl", "Icon_Skill_狙击手", "Owl", false)]
    [InlineData("Icon_Skill_狙击手", "Owl", "Icon_Career_Class_狙击手II", "Owl", false)]
    [InlineData("Icon_Buff_命中率上升", "Target", "Icon_Career_Class_狙击手", "Crosshairs", false)]
    [InlineData("Icon_Career_Class_仿生人", "EmojiRobot", "Icon_Skill_攻击装置", "RobotAngry", false)]
    [InlineData("Icon_Career_Class_仿生人", "EmojiRobot", "Icon_Career_Class_仿生人II", "RobotHappy", true)]
    [InlineData("Icon_Career_Class_战鹰", "Bird", "Icon_燕归的情报", "Bird", false)]
    [InlineData("Icon_物理抗性加成", "Shield", "Icon_Buff_护盾", "ShieldHalfFull", false)]
    [InlineData("Icon_能量输出加成", "LightningBolt", "Icon_极限能量加成", "LightningBoltCircle", false)]
    [InlineData("Icon_Buff_能量伤害增幅", "LightningBolt", "Icon_DamageType_能量", "Flash", false)]
    [InlineData("Icon_物理抗性加成", "Shield", "Stat_物理防御力", "Shield", true)]
    [InlineData("Icon_Buff_能量伤害增幅", "LightningBolt", "Stat_能量攻击", "LightningBolt", true)]
    [InlineData("Stat_生命值", "Heart", "Stat_生命值上限加成", "Heart", true)]
    [InlineData("Icon_Buff_物理防御增幅", "Shield", "Stat_伤害减免", "Shield", false)]
    [InlineData("Stat_总战斗力", "Gauge", "Icon_Research_超速引擎", "Speedometer", false)]
    public void AGlyphOnAPlateStandsForOneThing(string first, string firstGlyph, string second, string secondGlyph, bool allowed)
    {
        // The plate's name is passed as the first and the third item, so that the place a problem
        // gives in its "at" can be compared with the name itself.
        var plates = new[] { (first, firstGlyph), (second, secondGlyph) }
            .Select(plate => (plate.Item1, new IconRecipe { plate = "Round", glyph = plate.Item2 }, plate.Item1));
        var problems = IconCheck.SharedGlyphs(plates).ToList();
        // The whole list is compared: a forbidden pair must give exactly one problem, placed at
        // the later plate, and an allowed pair none. With Shield before ShieldHalfFull, for
        // instance, only "Icon_Buff_护盾" is named.
        Assert.Equal(allowed ? [] : [second], problems.Select(problem => problem.at));
    }

    /// <summary>A stat takes part in the check under its own name wherever a screen lists it with a glyph.</summary>
    [Theory]
    [InlineData("m_DamageReduceLabel = StatRow(\"伤害减免\".Translate(), glyph: Glyphs.Shield),", "伤害减免 Shield")]
    [InlineData("m_SpeedLine = StatRow(\"速度\".Translate(), \"\", Glyphs.RunFast),", "速度 RunFast")]
    [InlineData("Make(new FurnaceConfirmAttrItem(\"能量输出\".Translate(), Glyphs.LightningBolt)),", "能量输出 LightningBolt")]
    [InlineData("m_HpLine = StatRow(glyph: Glyphs.Heart),", null)]
    [InlineData("StatRow(\"伤害减免\".Translate()); Glyph(Glyphs.Shield, 32);", null)]
    public void AStatsGlyphIsReadFromTheScreenThatListsIt(string code, string? found) =>
        Assert.Equal(found is null ? [] : [found], IconCheck.StatGlyphs(code).Select(stat => $"{stat.name} {stat.glyph}"));

    /// <summary>
    /// A glyph that a screen draws in code stands for the words on its line, and with none may share no plate's look, unless
    /// the check knows what it stands for.
    /// </summary>
    [Theory]
    [InlineData("HudButton(Glyphs.Cog, \"设置\", OnSettings)", null)]
    [InlineData("var daily = Tab(\"每日任务\", Glyph(Glyphs.WhiteBalanceSunny, 32));", "draws WhiteBalanceSunny for \"每日任务\", but that look stands for \"Icon_Buff_暴击率上升\"")]
    [InlineData("SecondaryButton(\"快速探索\", Explore).WithGlyph(Glyphs.LightningBolt)", "draws LightningBolt for \"快速探索\"")]
    [InlineData("m_EdmgLabel = StatRow(\"能量输出\".Translate(), glyph: Glyphs.LightningBolt),", null)]
    [InlineData("Glyph(Glyphs.LightningBolt, 36).Tinted(Theme.gold),", "draws LightningBolt with no words that name it")]
    [InlineData("public static Button CloseButton(Action onClose) => IconButton(Glyphs.CloseThick, onClose);", "draws CloseThick with no words that name it, but that look stands for \"Icon_Skill_十字斩\"")]
    [InlineData("\n\nIconButton(Glyphs.Walk, OnClick)", "line 3: draws Walk with no words that name it, but that look stands for \"Icon_Career_Class_冲锋手\"")]
    [InlineData("Glyph(Glyphs.JetEngine, 26).Tinted(Theme.gold),", null)]
    [InlineData("Glyph(Glyphs.Warehouse, 92)", null)]
    public void AGlyphDrawnInCodeStandsForWhatItsPlateDoes(string code, string? problem)
    {
        // These plates are what the drawn glyphs are held against. Some rows reach them through a
        // look-alike: WhiteBalanceSunny clashes with the plate that has Flare, and Walk with the
        // one that has Run. Warehouse is on none of them, so it may be drawn without words.
        var plates = new[]
        {
            ("Icon_Buff_暴击率上升", "Flare"), ("Icon_Buff_能量伤害增幅", "LightningBolt"), ("Icon_Skill_十字斩", "CloseThick"),
            ("Icon_Career_Class_冲锋手", "Run"), ("Icon_Research_超速引擎", "JetEngine"),
        };
        var found = IconCheck.CodeGlyphClashes(code, plates).Select(clash => $"line {clash.line}: {clash.problem}").ToList();
        // A row with null allows no clash at all, while the others need one that contains the
        // fragment and do not mind further ones.
        if (problem is null) Assert.Empty(found);
        else Assert.Contains(found, clash => clash.Contains(problem));
    }

    /// <summary>Two screens that draw the same look in code draw it for one thing, read with the words nearest to it.</summary>
    [Theory]
    [InlineData("Feature(Glyphs.Cog, \"设置\", \"SettingsPanel\")", "Tab(\"零件改装\", Glyph(Glyphs.Cog, 32))", "draws Cog for \"零件改装\", but that look stands for \"设置\" in a.cs, line 1")]
    [InlineData("StatRow(\"速度\", glyph: Glyphs.RunFast)", "\nHudButton(Glyphs.Walk, \"冲锋\", OnCharge)", "b.cs, line 2: draws Walk for \"冲锋\"")]
    [InlineData("[GlyphSprites.Get(Glyphs.Play), GlyphSprites.Get(Glyphs.FastForward)]", "SecondaryButton(\"快速探索\").WithGlyph(Glyphs.FastForward)", "draws FastForward for \"快速探索\", but that look stands for \"二倍速\"")]
    [InlineData("Tab(MainViewPageType.Member, \"队员\", Glyphs.AccountGroup)", "HudButton(Glyphs.AccountGroup, \"小队\", OnMembers)", null)]
    [InlineData("Feature(Glyphs.Warehouse, \"仓库\", \"WarehousePanel\"), Feature(Glyphs.Cog, \"设置\", \"SettingsPanel\")", "IconButton(Glyphs.Cog, \"设置\")", null)]
    [InlineData("Field(\"密码（6到20位）\", Glyphs.Lock)", "Field(\"密码\", Glyphs.Lock)", null)]
    [InlineData("Glyph(Glyphs.Cog, 32)", "Tab(\"零件改装\", Glyph(Glyphs.Cog, 32))", null)]
    public void AGlyphDrawnInCodeStandsForOneThingOnEveryScreen(string first, string second, string? problem)
    {
        // The order of the two sources matters: the clash is reported at the later one, b.cs, and
        // its message points back to the line in a.cs that used the look first. A glyph without
        // words in a.cs, as in the last row, claims no meaning that b.cs could clash with.
        var found = IconCheck.CodeWordClashes([("a.cs", first), ("b.cs", second)]).Select(clash => $"{clash.where}, line {clash.line}: {clash.problem}").ToList();
        if (problem is null) Assert.Empty(found);
        else Assert.Contains(found, clash => clash.Contains(problem));
    }

    /// <summary>
    /// Runs one check over the shipped tables, with the given edit applied to the text of one of
    /// them, and returns all the problems it reports. Passing the text through unchanged gives the
    /// state of the shipped content.
    /// </summary>
    private static IReadOnlyList<string> Problems(string checkName, string table, Func<string, string> edit)
    {
        // A check's Run receives only the report, so the edited table has to reach it through this
        // static property, which must be set before the check runs. The set stays there
        // afterwards, until a later call or test puts in another.
        ConfigLoader.tables = new TableSet(name =>
        {
            var path = Path.Combine(ContentFolder.path, ConfigLoader.configRootPath, $"{name}.json");
            // A table without a file is answered with null instead of an exception, which leaves
            // it to the table set to deal with the gap.
            if (!File.Exists(path)) return null;

            // The edit touches only the named table. If the check never asks for that table, the
            // edit is never made and the caller finds no new problem.
            return Encoding.UTF8.GetBytes(name == table ? edit(File.ReadAllText(path)) : File.ReadAllText(path));
        });
        var report = new CheckReport();
        // The type name is compared without its namespace, and Single throws when no check or more
        // than one has it, so a misspelt name in a test row fails at once instead of giving an
        // empty report.
        Discovery.CreateAll<IContentCheck>().Single(check => check.GetType().Name == checkName).Run(report);
        return report.problems;
    }
}
