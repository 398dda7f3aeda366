/*
 * Opens panels one after another and proofreads what they draw, then tests the proofreader itself
 * on text and buttons that are wrong on purpose. Proofread reports by throwing a
 * StepFailedException whose message lists the faults, so the tests read that message. Nodes are
 * added straight to the scene root and need a frame before they are judged.
 */
namespace Frostline.Game.Tests;

public class PanelTourTests
{
    [Fact]
    public void EveryPanelOpensAndReadsCleanly() => Scenario.bare.Play(game =>
    {
        var failures = new List<string>();
        new PanelTour(game).Run("", (name, arrange) =>
        {
            // The three steps are joined into one delegate and run in order, and an exception
            // skips the rest. It is recorded with the panel's name, so one bad panel does not end
            // the tour.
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
            // Each label is removed before the next, so a fault can come only from its own case.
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
        // The bare button is judged by its 60x40 size. The 40-unit icon and the text link pass
        // because they take taps beyond what they draw.
        Assert.Contains("Bare\" is a target of 60x40, less than 72", faults);
        Assert.DoesNotContain(kit.node.name, faults);
        Assert.DoesNotContain(link.node.name, faults);
    });

    [Fact]
    public void ProofreadingFindsCrowdedButtons() => Scenario.bare.Play(game =>
    {
        // A small greyed button keeps its label and its reason both whole; a tag laid over the label does not.
        var row = game.stage.sceneRoot.AddChild(Row(Space.xl,
            SecondaryButton("兑换").Small().Unavailable("后勤经验不足"),
            SecondaryButton("出发").Small().Children(Tag("探测器不足").At(0, 0))).At(0, 0));
        game.Frames();
        var fault = Assert.Throws<StepFailedException>(game.Proofread).Message;
        // Equality on the whole list also proves that the greyed button raises no fault. Only the
        // part before the colon is compared.
        Assert.Equal(["\"探测器不足\" covers \"出发\""], fault.Split('\n').Select(line => line.Split(':')[0]));
        row.node.Destroy();

        // Two lit amber buttons leave the player to guess; a greyed one does not count.
        var actions = game.stage.sceneRoot.AddChild(Row(Space.xl,
            PrimaryButton("领取"), PrimaryButton("强化").Unavailable("晶体不足")).At(0, 0));
        game.Frames();
        // One lit and one greyed button must pass without throwing; the lit one added next makes
        // two.
        game.Proofread();
        actions.node.AddChild(PrimaryButton("出发").Named("Second"));
        game.Frames();
        Assert.Contains("2 amber main actions", Assert.Throws<StepFailedException>(game.Proofread).Message);
        actions.node.Destroy();
    });
}
