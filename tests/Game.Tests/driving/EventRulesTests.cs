/*
 * Checks the rules special events add to a drive: supplies that heal the squad, amplifications
 * that strengthen it, and story points on the map. The first two call the panels' static methods
 * on plain data. The last enters an event through the interface, uses EventPilot to reach a story
 * point, and reads its dialogue to the end.
 */
namespace Frostline.Game.Tests;

public sealed class EventRulesTests
{
    /// <summary>
    /// In the expected values -1 means the member has left the dictionary. A drink gives 50 to
    /// those above 0: 30 becomes 80, 60 would reach 110 and drops out, and 0 stays. A needle gives
    /// 50 only to the lowest, even from 0, and the first of two equals gets it.
    /// </summary>
    [Theory]
    [InlineData(SupplyPanel.DRINK, new[] { 0, 30, 60 }, new[] { 0, 80, -1 })]
    [InlineData(SupplyPanel.NEEDLE, new[] { 0, 30, 60 }, new[] { 50, 30, 60 })]
    [InlineData(SupplyPanel.NEEDLE, new[] { 20, 20 }, new[] { 70, 20 })]
    [InlineData(SupplyPanel.NEEDLE, new[] { 60 }, new[] { -1 })]
    [InlineData(SupplyPanel.DRINK, new int[0], new int[0])]
    public void SuppliesHealTheLivingOrTheWorstHurtAndDropTheHealed(int choice, int[] before, int[] after)
    {
        var hurt = before.Index().ToDictionary(entry => $"m{entry.Index}", entry => entry.Item);
        SupplyPanel.Heal(hurt, choice);
        foreach (var (index, hp) in after.Index())
        {
            if (hp < 0) Assert.False(hurt.ContainsKey($"m{index}"));
            else Assert.Equal(hp, hurt[$"m{index}"]);
        }
    }

    [Fact]
    public void AmplificationsCompoundHitPointsCountTwiceAndAreDescribedInOrder() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var taken = GameData.current.specialEventData.amplifications;
        var health = ConfigLoader.GetSpecialEventAmplificationConfig(AmplificationType.HealthBonus)!.attribute.hp;
        taken.AddRange([AmplificationType.HealthBonus, AmplificationType.HealthBonus, AmplificationType.CritRateBonus]);
        var unit = new UnitAttribute { hp = 1000, cri = 5 };
        AmplificationPanel.ApplySpecialEventAmplification(unit);
        // The second bonus builds on the result of the first, each rounded down to a whole number:
        // a bonus of 10 would give 1000, 1100, then 1210 rather than 1200.
        var once = 1000 + (ulong)(1000f * health * 0.01f);
        Assert.Equal(once + (ulong)((float)once * health * 0.01f), unit.hp);
        Assert.Equal(5 + ConfigLoader.GetSpecialEventAmplificationConfig(AmplificationType.CritRateBonus)!.attribute.cri, unit.cri);

        var text = new System.Text.StringBuilder();
        // Attributes left at zero are not mentioned, 10.4 is shown as 10, and a negative value
        // keeps its sign without a plus.
        AmplificationPanel.GetAmplificationAttributeDescription(new UnitAttribute { hp = 5, cri = 10.4f, physicalDamageReduce = -5 }, text);
        Assert.Equal("本次挑战中所有队员生命上限+5%，暴击率+10%，物理伤害减免-5%", text.ToString());
    });

    [Fact]
    public void OnlyTheCarStartsAStoryPointAndUsesItUp() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Open<SpecialEventPanel>();
        game.Rest();
        game.Tap("Event1/Enter");
        game.Tap("SpecialEventDetailPanel/Start");
        EventPilot.UntilDriving(game);
        var story = DrivingGameManager.instance!.mapRoot.GetInChildren<DialogueTrigger>()!;
        var view = UIManager.FindPanel<DrivingGamePanel>()!.FindSubPanel<DialogueView>()!;

        // A loose crate sliding over the point is not the car.
        var crate = new Node("Crate", story.node.parent!.parent!) { localPosition = story.node.localPosition + story.node.parent!.localPosition };
        crate.Add(new Rigidbody2D { bodyType = RigidbodyType2D.Dynamic });
        crate.Add(new BoxCollider2D { size = new Vector2(0.5f) });
        game.Wait(0.5);
        Assert.False(view.isShow);
        Assert.True(story.node.activeSelf);
        // Left in place, the crate could stand in the car's way.
        crate.Destroy();

        // Kept to check at the end that the dialogue puts back the view that was set before it.
        var before = Dialogue.view;
        EventPilot.DriveTo(game, story, () => view.isShow);
        var controller = DrivingGameManager.instance!.node.GetInChildren<DialogueTreeController>()!;
        Assert.Equal(story.plotId, controller.plotId);
        Assert.True(controller.isRunning && Dialogue.isRunning);
        Assert.Contains(story.uuid, GameData.current.specialEventData.hiddenComponentIds);

        // The tree holds the car through every line of its point, in order, and lets it go after the last.
        var lines = new List<string>();
        // The limit of 12 taps makes a dialogue that does not end fail the checks below instead of
        // looping forever.
        for (var tap = 0; tap < 12 && controller.isRunning; tap++)
        {
            Assert.False(DrivingGameManager.car!.isMoveable);
            Assert.True(view.currentSpeaker.Length > 0 && view.currentLine.Length > 0);
            lines.Add(view.currentLine);
            game.Tap("DialogueView");
            // The next line needs a moment to appear before it is read.
            game.Frames(2);
        }

        game.Rest();
        // A tap that failed to advance would record the same line twice, so distinct lines show
        // that each tap moved the tree on.
        Assert.True(lines.Count >= 3 && lines.Distinct().Count() == lines.Count, string.Join(" / ", lines));
        Assert.Contains("冰湖", lines[0] + lines[1]);
        Assert.False(view.isShow || controller.isRunning || Dialogue.isRunning);
        Assert.True(DrivingGameManager.car!.isMoveable);
        Assert.Same(before, Dialogue.view);
        game.Parity();
    });
}
