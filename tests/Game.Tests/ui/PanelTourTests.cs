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
}
