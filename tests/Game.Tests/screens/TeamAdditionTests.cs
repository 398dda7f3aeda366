/*
 * Checks the bonuses a team earns from its members' personalities, from counting the members to
 * applying and describing the result. The first two tests call the static methods of
 * TeamAdditionPanel on hand-made data. The last two play a scenario, one to compare texts with the
 * configuration table and one to measure text laid out on screen.
 */
namespace Frostline.Game.Tests;

public sealed class TeamAdditionTests
{
    /// <summary>
    /// Columns are type, first config value, field, value before and value after. Health, speed and
    /// defence scale and drop the fraction: 95 speed at 10% is 104.5, stored as 104. Damage, crit
    /// and dodge fields add points instead: 5 cri with 8 gives 13. The physicalDamageReduce row
    /// gains the 5 from the later values, not the 10.
    /// </summary>
    [Theory]
    [InlineData(TeamAdditionType.Fearless, 10, nameof(UnitAttribute.hp), 1000, 1100)]
    [InlineData(TeamAdditionType.Fearless, 20, nameof(UnitAttribute.hp), 12345, 14814)]
    [InlineData(TeamAdditionType.Ingenious, 10, nameof(UnitAttribute.speed), 95, 104)]
    [InlineData(TeamAdditionType.Tempered, 10, nameof(UnitAttribute.physicalDef), 1000, 1100)]
    [InlineData(TeamAdditionType.Tempered, 10, nameof(UnitAttribute.energyDef), 800, 880)]
    [InlineData(TeamAdditionType.Tempered, 10, nameof(UnitAttribute.physicalDamageReduce), 2, 7)]
    [InlineData(TeamAdditionType.Overwhelming, 6, nameof(UnitAttribute.energyDamageAddition), 1, 7)]
    [InlineData(TeamAdditionType.Unhurried, 8, nameof(UnitAttribute.cri), 5, 13)]
    [InlineData(TeamAdditionType.SingleMinded, 4, nameof(UnitAttribute.dodge), 3, 7)]
    public void AnAdditionRaisesItsAttributeByTheExactPercentage(
        TeamAdditionType type, int percent, string field, double before, double after)
    {
        var attribute = new UnitAttribute();
        var member = typeof(UnitAttribute).GetField(field)!;
        // Reflection will not put a boxed double into an integer field, so the number is first
        // converted to the field's own type. The expected value below is converted too, because
        // boxed values of different types are not equal.
        member.SetValue(attribute, Convert.ChangeType(before, member.FieldType));

        TeamAdditionPanel.Apply(new TeamAdditionConfig { additionType = type, level = 2, values = [percent, 5, 5] }, attribute);

        Assert.Equal(Convert.ChangeType(after, member.FieldType), member.GetValue(attribute));
    }

    [Fact]
    public void OnlyStrongMembersCountAndALoneTypeGivesNothing()
    {
        static MonsterConfig Unit(int personality, int rarity = 5) => new() { personality = (Personality)personality, rarity = rarity };
        var counted = new Dictionary<TeamAdditionType, int>();

        // Personalities 0, 6 and 12 share one type, and 1 and 7 another. Personality 2 stands
        // alone, so it leaves no entry.
        TeamAdditionPanel.CalculateTeamAddition([Unit(0), Unit(6), Unit(12), Unit(1), Unit(7), Unit(2)], counted);
        Assert.Equal([new(TeamAdditionType.Fearless, 3), new(TeamAdditionType.Overwhelming, 2)], counted);

        // Rarity 4 takes personality 6 out of the count, so Fearless falls from 3 to 2.
        TeamAdditionPanel.CalculateTeamAddition([Unit(0), Unit(6, rarity: 4), Unit(12), Unit(1), Unit(7), Unit(2)], counted);
        Assert.Equal(2, counted[TeamAdditionType.Fearless]);

        // The same dictionary is passed again, so entries of the previous call must be gone for it
        // to end empty.
        TeamAdditionPanel.CalculateTeamAddition([Unit(0), Unit(1), Unit(2), Unit(3)], counted);
        Assert.Empty(counted);
    }

    [Fact]
    public void DescriptionsNameTheBonusAndTheExtraEffectOnlyWhereThereIsOne() => Scenario.bare.Play(_ =>
    {
        var rows = TeamAdditionPanel.teamAdditionConfigs.Where(row => row.additionType == TeamAdditionType.Fearless).ToList();
        var plain = rows.First(row => row.values[1] == 0);
        var extra = rows.First(row => row.values[1] > 0);

        Assert.Equal($"生命值+{plain.values[0]}%", TeamAdditionPanel.GetTeamAdditionDescription(plain.additionType, plain.level));
        Assert.Equal($"生命值+{extra.values[0]}%，造成伤害的{extra.values[1]}%转化为自身生命",
            TeamAdditionPanel.GetTeamAdditionDescription(extra.additionType, extra.level));
        // A level without a row gives an empty text, not an exception.
        Assert.Equal("", TeamAdditionPanel.GetTeamAdditionDescription(TeamAdditionType.Fearless, 9));

        var lines = TeamAdditionInfoItem.Describe(TeamAdditionType.Fearless, new System.Text.StringBuilder()).Split('\n');
        Assert.Equal(5, lines.Length);
        Assert.StartsWith("队员数×2：", lines[0]);
        Assert.StartsWith("队员数×6：", lines[^1]);
    });

    /// <summary>The longest line of the first type, whose last word once wrapped alone, keeps to one line of its card.</summary>
    [Fact]
    public void EachLevelOfTheFirstTypeTakesOneLineOfTheExplanation() => Scenario.Play(game =>
    {
        game.Begin();
        var info = game.Open<TeamAdditionPanel>().ShowSubPanel<TeamAdditionInfoPanel>();
        game.Rest();
        var item = info.items[0];
        var description = item.node.GetAllInChildren<Label>().Single(label => label.text == item.description);
        // Height divided by the height of one line gives the lines drawn. A wrapped line would
        // make that exceed the line breaks in the text.
        var lineHeight = description.fittedFontSize * description.lineHeight;
        Assert.Equal(item.description.Split('\n').Length, (int)MathF.Round(description.textArea.height / lineHeight));
    });
}
