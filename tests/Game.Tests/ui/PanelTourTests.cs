namespace Frostline.Game.Tests;

public class PanelTourTests
{
    [Fact]
    public void EveryPanelOpensAndReadsCleanly() => Scenario.bare.Play(game =>
    {
        var failures = new List<string>();
        new PanelTour(game).Run("", (name, arrange) =>
        {
            if (Record.Exception(arrange + (() => game.stage.Snapshot(0.25f).Dispose()) + game.CheckLog) is { } failure)
                failures.Add($"{name}: {failure.Message}");
        });
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    });

    [Fact]
    public void ProofreadingFindsBadText() => Scenario.bare.Play(game =>
    {
        (Label label, string fault)[] cases =
        [
            (Body("还差{0}个"), "placeholder"),
            (Body("放不下的一段文字").Size(60, 30), "overflows"),
            (Body("放不下的一段文字").OneLine().Width(60), "cut short"),
            (Body("屏幕边上的文字").At(340, 0), "off the screen"),
            (Body("闪避率(%) 1.5999999"), "digits"),
            (Body("竞技等级:82"), "half-width mark"),
        ];
        foreach (var (label, fault) in cases)
        {
            game.stage.sceneRoot.AddChild(label);
            game.Frames();
            Assert.Contains(fault, Assert.Throws<StepFailedException>(game.Proofread).Message);
            label.node.Destroy();
        }
    });

    [Fact]
    public void ProofreadingFindsATargetSmallerThanAFingerUnlessItReachesFurtherThanItsArt() => Scenario.bare.Play(game =>
    {
        game.stage.sceneRoot.AddChild(Stack().Size(60, 40).Named("Bare").Add<Button>());
        var kit = game.stage.sceneRoot.AddChild(IconButton(Glyphs.Help, size: 40).Named("Kit").At(0, 200));
        var link = game.stage.sceneRoot.AddChild(LinkButton("忘记密码").At(0, -200));
        game.Frames();

        var faults = Assert.Throws<StepFailedException>(game.Proofread).Message;
        Assert.Contains("Bare\" is a target of 60x40, less than 72", faults);
        Assert.DoesNotContain(kit.node.name, faults);
        Assert.DoesNotContain(link.node.name, faults);
    });
}
