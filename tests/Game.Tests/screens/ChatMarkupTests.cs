/*
 * Pins down the text rules of the chat by feeding literal input and comparing exact results.
 * ToDisplay and NameToDisplay turn typed text and player names into what a label shows, Link and
 * ParseLinkId write and read the ids of shared records, and ChatExtraData finds the record that
 * such an id points to. The mute notice is checked against a fixed clock. Only the record lookup
 * plays a scenario, since it copies its hero and equipment from loaded game data.
 */
namespace Frostline.Game.Tests;

public class ChatMarkupTests
{
    /// <summary>
    /// Written as escapes because both characters look just like a plain blank and hyphen in the
    /// source.
    /// </summary>
    private const string Nbsp = "\u00A0";
    private const string NbHyphen = "\u2011";

    /// <summary>
    /// A tag stays live only as an emoji within the count or as a complete link with its colour and
    /// both closing tags. The "&lt;" of anything else is wrapped in noparse, so the tag appears as
    /// typed: sprite 3 passes, sprite 12 does not.
    /// </summary>
    [Theory]
    [InlineData("<link=\"1_abc\"><#FF0000>[Knife]</color></link> ",
        "<nobr><link=\"1_abc\"><#FF0000>[Knife]</color></link></nobr>" + Nbsp)]
    [InlineData("好<sprite=3>", "好<sprite=3>")]
    [InlineData("<sprite=12>", "<noparse><</noparse>sprite=12>")]
    [InlineData("<b>粗</b>", "<noparse><</noparse>b>粗<noparse><</noparse>/b>")]
    [InlineData("<color=red>红", "<noparse><</noparse>color=red>红")]
    [InlineData("<size=400%>大", "<noparse><</noparse>size=400%>大")]
    [InlineData("a - b", "a" + Nbsp + NbHyphen + Nbsp + "b")]
    [InlineData("<#12345>", "<noparse><</noparse>#12345>")]
    [InlineData("<color=red>红</color>", "<noparse><</noparse>color=red>红<noparse><</noparse>/color>")]
    [InlineData("</link><#FF0000>红", "<noparse><</noparse>/link><noparse><</noparse>#FF0000>红")]
    [InlineData("<link=\"2_a\"><#FF0000>[a]</link>",
        "<noparse><</noparse>link=\"2_a\"><noparse><</noparse>#FF0000>[a]<noparse><</noparse>/link>")]
    public void OnlyTheChatsOwnTagsTakeEffectInAPlayersLine(string typed, string shown) =>
        Assert.Equal(shown, ChatMarkup.ToDisplay(typed, EmojiPanel.EmojiCount));

    /// <summary>
    /// A lone "&lt;" is no tag and stays. A name made of nothing but tags is kept whole, since
    /// stripping it would leave a blank.
    /// </summary>
    [Theory]
    [InlineData("<b>北极星</b>", "北极星")]
    [InlineData("雪<color=red>原</color>狐", "雪原狐")]
    [InlineData("a<b", "a<b")]
    [InlineData("<b></b>", "<b></b>")]
    public void ANameShowsWithoutTheTagsWrittenIntoIt(string name, string shown) =>
        Assert.Equal(shown, ChatMarkup.NameToDisplay(name));

    [Fact]
    public void AShareIsALinkInTheRarityColourWithOneBlankAfter() =>
        Assert.Equal("<link=\"1_abc\"><#FF0000>[Knife]</color></link> ",
            ChatMarkup.Link(ChatMarkup.EquipmentLink, "abc", new Color(1, 0, 0), "Knife"));

    /// <summary>
    /// Display text carries non-breaking hyphens, so parsing has to turn them back or the uuid
    /// would match no record.
    /// </summary>
    [Theory]
    [InlineData("1_ab" + NbHyphen + "cd", 1, "ab-cd")]
    [InlineData("2_xyz", 2, "xyz")]
    public void ALinkIdGivesItsKindAndTheUuidAsWritten(string id, int kind, string uuid) =>
        Assert.Equal((kind, uuid), ChatMarkup.ParseLinkId(id));

    /// <summary>
    /// An unknown kind, a missing underscore and an empty id give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("3_abc")]
    [InlineData("1abc")]
    [InlineData("")]
    public void AnyOtherLinkIdIsNoLink(string id) => Assert.Null(ChatMarkup.ParseLinkId(id));

    [Fact]
    public void ALinkFindsOnlyATrueRecordAndTheFirstOfTwoThatFilterAlike() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var hero = GameJson.Copy(GameData.current.characterDatas[0]);
        var equipment = GameJson.Copy(GameData.current.itemDataDict.Values.SelectMany(items => items)
            .OfType<EquipmentDataBase>().First());
        // Both uuids come out of the word filter alike, so the rarities 2 and 3 tell which record
        // was found.
        var (first, second) = (GameJson.Copy(equipment), GameJson.Copy(equipment));
        (first.uuid, second.uuid, first.rarity, second.rarity) = ("笨蛋01", "白痴01", 2, 3);
        var broken = GameJson.Copy(hero);
        // Replaces the hero's equipment with just two empty slots, which makes the lookup refuse
        // the record although its uuid matches.
        broken.equipments = new EquipmentDataBase?[2];
        var unknown = GameJson.Copy(equipment);
        unknown.id = 1;
        unknown.uuid = "x";

        // The round trip through JSON puts the records through the same reading that a received
        // share needs.
        var extra = GameJson.Deserialize<ChatExtraData>(GameJson.Serialize(new ChatExtraData
        {
            equipments = [first, second, unknown],
            characters = [broken],
        }))!;
        Assert.Equal(2, extra.FindEquipment(IllegalWordDetection.Filter("笨蛋01"))?.rarity);
        Assert.Null(extra.FindEquipment("x"));
        Assert.Null(extra.FindCharacter(broken.uuid));
        Assert.Same(hero.uuid, new ChatExtraData { characters = [hero] }.FindCharacter(hero.uuid)?.uuid);
    });

    /// <summary>
    /// Parts that are zero are left out and seconds are cut to whole ones, so 0.4 seconds leaves
    /// only the opening words.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 45, "禁言中，剩余45秒")]
    [InlineData(0, 0, 0, 0.4, "禁言中，剩余")]
    [InlineData(0, 2, 0, 5, "禁言中，剩余2时5秒")]
    [InlineData(1, 0, 5, 9, "禁言中，剩余1天5分9秒")]
    public void AMutedPlayerIsToldThePartsOfTheTimeLeft(int days, int hours, int minutes, double seconds, string notice)
    {
        var now = new DateTimeOffset(2026, 12, 28, 21, 0, 0, TimeSpan.Zero);
        var end = now + new TimeSpan(days, hours, minutes, 0) + TimeSpan.FromSeconds(seconds);
        Assert.Equal(notice, ChatRules.MuteNotice(end, now));
    }

    [Fact]
    public void AMuteEndsOnTimeAndOneOfTheLastYearIsForEver()
    {
        var now = new DateTimeOffset(2026, 12, 28, 21, 0, 0, TimeSpan.Zero);
        // An end equal to the present moment already counts as over.
        Assert.Null(ChatRules.MuteNotice(now, now));
        Assert.Equal("您已被系统永久禁言", ChatRules.MuteNotice(DateTimeOffset.MaxValue, now));
        Assert.Equal("您已被系统永久禁言", ChatRules.MuteNotice(new DateTimeOffset(9999, 1, 1, 0, 0, 0, TimeSpan.Zero), now));
    }
}
