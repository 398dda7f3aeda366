/*
 * Drives message boxes, toasts and the input blocker through a simulated game and checks what a
 * player would see and could tap. Tests either start only the shell or begin a full game, raise
 * the dialog, let game time pass, and then read panel state, hit tests or rectangles. The toast
 * tests compare canvas rectangles, whose origin is the middle of the stage with y pointing up, so
 * Stage.Height / 2 is the top edge. Waits matter throughout, because panels and toasts change over
 * time and not within the call.
 */
using System.Numerics;

namespace Frostline.Game.Tests;

public class DialogTests
{
    /// <summary>
    /// A null button stands for hiding the box from code. That must count as "no" for a Confirm box
    /// and as "yes" for a Hint box.
    /// </summary>
    [Fact]
    public void EachWayOfClosingRunsOneCallback() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        (MessageBoxType type, string? button, string expected)[] cases =
        [
            (MessageBoxType.Confirm, "确认", "yes"),
            (MessageBoxType.Confirm, "取消", "no"),
            (MessageBoxType.Confirm, null, "no"),
            (MessageBoxType.Hint, "确认", "yes"),
            (MessageBoxType.Hint, null, "yes"),
        ];
        foreach (var (type, button, expected) in cases)
        {
            // The callbacks append to the string, so running both, or one of them twice, shows up
            // as "yesno" or "yesyes".
            var answers = "";
            var box = MessageBox.Show("题", "文", () => answers += "yes", () => answers += "no", type);
            if (button != null) game.Tap(button);
            else UIManager.Hide<MessageBox>();
            // The box hides over time, and isShow turns false only when that has ended.
            game.Wait(0.3);
            Assert.Equal((expected, false), (answers, box.isShow));
        }
    });

    [Fact]
    public void NoRequestIsLostAndNoneInheritsFromAnother() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var answers = "";
        // The second request is made inside the first one's callback, while the box is being
        // closed, and must still come up afterwards.
        var box = MessageBox.Show("一", "", () => MessageBox.Show("二", "", () => answers += "second "));
        game.Tap("确认");
        game.Wait(1);
        Assert.True(game.Sees("二"));
        game.Tap("确认");

        // No time passes after the tap, so the third request reaches the same box in the middle of
        // its hiding. It must reopen with its own button captions.
        Assert.Equal(UIPanelBase.State.Hiding, box.state);
        MessageBox.Show("三", "", () => answers += "third ").SetButtonText("重新连接", "返回");
        game.Wait(1);
        Assert.Equal((UIPanelBase.State.Show, true), (box.state, game.CanTap("重新连接")));

        MessageBox.QuitGame();
        // Asking to quit does not at once overwrite the request on screen.
        Assert.Equal("三", box.titleLabel.text);
        MessageBox.ShowInput("四", "", text => answers += text);
        game.Tap(box.inputField);
        game.Type("雪狐");
        // The button answers to its usual caption again, although the third request had renamed
        // it.
        game.Tap("确认");
        // "third " is missing, so confirming the input did not run the callback of the request
        // before it. The field is left empty for the next use.
        Assert.Equal(("second 雪狐", ""), (answers, box.inputField.text));
    });

    [Fact]
    public void ToastsStackAndTheirLinesAreReused() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        foreach (var text in new[] { "一", "", "二", "三", "四" }) HintMessagePanel.Show(text);
        // A function and not a list, so each call reads the lines afresh, hidden ones included.
        var lines = () => UIManager.FindPanel<HintMessagePanel>()!.node.GetAllInChildren<HintMessageItem>(true).ToList();
        game.Wait(1.9);
        // Five texts give four lines, because the empty one adds none. All four are still up after
        // 1.9 seconds.
        Assert.Equal(4, lines().Count(line => line.node.activeSelf));
        // Nothing is hit at the middle of a toast, so it does not swallow taps meant for what lies
        // behind it.
        Assert.Null(HitTest.At(lines()[0].node.canvasRect.center));

        game.Wait(0.2);
        HintMessagePanel.Show("五");
        // At 2.1 seconds the old lines are hidden. The new text takes one of the four and stands
        // last; a line made for it would give five entries.
        Assert.Equal([false, false, false, true], lines().Select(line => line.node.activeSelf));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToastStandsClearOfTheBannersOfABattlesResult(bool levelUpOverAWin) => Scenario.bare.Play(game =>
    {
        // A battle's result windows belong to the field, which is no panel; their claims answer with a toast. A level-up
        // over a won fight leaves the win's banner showing through its shade, and the toast keeps clear of both.
        game.StartShell();
        var hud = new BattleRig(game, levelUpOverAWin ? BattleFieldType.MainBattlefield : BattleFieldType.SpaceTimeStorm)
            .executer.battleUI;
        var result = hud.STSChallengeResultPanel.node;
        if (levelUpOverAWin)
        {
            result = hud.winPanel.node;
            hud.winPanel.Show();
            game.Wait(1);
            game.Await(UIManager.ShowAsync<RewardPanel>())!.SetTitle("指挥官等级提升：Lv.4→Lv.5");
        }
        else
        {
            hud.STSChallengeResultPanel.Show();
            hud.STSChallengeResultPanel.SetResult(12_345, Task.FromResult(false));
        }

        game.Wait(1);
        HintMessagePanel.Show("领取成功");
        game.Frames(2);

        // The result window is put in front by hand because showingPanels does not hold it. Then
        // the active "Plate" nodes under every screen are gathered, and equal rectangles count
        // once.
        var banners = UIManager.showingPanels.Where(panel => panel.isShow && panel is not HintMessagePanel)
            .Select(panel => panel.node).Prepend(result)
            .SelectMany(screen => screen.Subtree().Where(node => node.activeInHierarchy && node.name == "Plate"))
            .Select(node => node.canvasRect).Distinct().ToList();
        // The count keeps the overlap check from passing on an empty or incomplete list.
        Assert.Equal(levelUpOverAWin ? 2 : 1, banners.Count);
        var toast = game.Find("领取成功").canvasRect;
        Assert.All(banners, banner => Assert.False(toast.Overlaps(banner), $"The toast at {toast} covers the banner at {banner}."));
        // The toast's top edge must also stay below the strip kept for the currencies.
        Assert.True(toast.max.Y <= Stage.Height / 2f - Theme.CurrencyStripHeight);
    });

    [Fact]
    public void AToastStandsClearOfTheCaptionOfTheFullScreenItAnswers() => Scenario.Play(game =>
    {
        // The hire page's caption stands where toasts do; a refused hire is answered right under it.
        game.Begin();
        game.Open<HirePanel>();
        game.Rest();
        HintMessagePanel.Show("招募失败", HintLevel.Error);
        game.Wait(0.3);

        var caption = game.Find("极地科考站正在寻找勇敢的队员").parent!.canvasRect;
        var toast = game.Find("招募失败").canvasRect;
        Assert.False(toast.Overlaps(caption), $"The toast at {toast} covers the caption at {caption}.");
        // The gap runs from the caption's bottom edge down to the toast's top edge: not negative,
        // so the toast is below, and small enough to read as an answer to it.
        Assert.InRange(caption.min.Y - toast.max.Y, 0, 2 * Space.l);
    });

    /// <summary>
    /// Each row gives the taps that lead to a panel, separated by spaces and made in order. The
    /// optional second value names a node below the sheltered text that the toast must clear as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("主线任务")]
    [InlineData("福利", "Days")]
    [InlineData("手册")]
    [InlineData("手册 CommanderManualCover Chapter1", "Buttons")]
    public void AToastStandsClearOfWhatThePanelItAnswersSaysAndAboveItsShade(string taps, string? under = null) => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Until("招募中心");
        foreach (var tap in taps.Split(' '))
        {
            game.Tap(tap);
            game.Rest();
        }

        // A chapter's pages are made after the tap; its buttons show once they are.
        if (under != null) game.Until(() => game.Sees(under));

        HintMessagePanel.Show("获得 雪狐徽章 ×50");
        game.Wait(0.3);

        var toast = game.Find("获得 雪狐徽章 ×50");
        // The last panel shown that is neither the toast's own nor in the top layer is taken as
        // the one being answered.
        var front = UIManager.showingPanels.Last(panel => panel.isShow && panel is not HintMessagePanel && panel.layer != UILayer.Top);
        var text = front.node.Subtree().Where(node => node.activeInHierarchy
                && (node.Get<ToastShelter>() != null || node.name == "Plate" || node.name == UIPanelExtension.WindowName))
            .Select(node => node.canvasRect).ToList();
        Assert.NotEmpty(text);

        // What stands right under the sheltered text, where a toast would otherwise settle: the welfare page's day cards
        // under its banner, a manual chapter's buttons under its pages.
        if (under != null) text.Add(game.Find(under).canvasRect);
        Assert.All(text, rect => Assert.False(toast.canvasRect.Overlaps(rect), $"The toast at {toast.canvasRect} covers {rect}."));
        Assert.True(toast.canvasRect.max.Y <= Stage.Height / 2f - Theme.CurrencyStripHeight);

        var drawn = game.stage.root.Subtree().ToList();
        // A node's place in the subtree serves as its drawing order, so each scrim must come
        // before the toast to lie beneath it.
        Assert.All(Dimming.shown, scrim => Assert.True(drawn.IndexOf(scrim.node) < drawn.IndexOf(toast), $"{scrim.node.path} is drawn over the toast."));
    });

    [Fact]
    public void TheSignInToastStandsOverTheLoginScreenClearOfTheTallAgreement() => Scenario.Play(game =>
    {
        // With no balances at the top, the toast may stand there, above a window that leaves no room below it.
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            wait 0.4
            """);
        var policy = UIManager.FindPanel<AuthPanel>()!.FindSubPanel<PrivacyPolicyPanel>()!;
        var window = policy.node.Subtree().Single(node => node.name == UIPanelExtension.WindowName && node.activeInHierarchy);
        var plate = window.Subtree().Single(node => node.name == "Plate");
        var toast = game.Find("登录成功").canvasRect;
        // The plate is checked apart from its window, since a child's rectangle may reach outside
        // its parent's.
        Assert.False(toast.Overlaps(window.canvasRect) || toast.Overlaps(plate.canvasRect), $"The toast at {toast} covers the agreement.");
        Assert.True(toast.max.Y <= Stage.Height / 2f);
    });

    [Fact]
    public void TheBlockerBlocksAtOnceAndShowsOnlyWhenTheWaitLasts() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        UIBlocker.Active();
        Assert.NotNull(HitTest.At(Vector2.Zero));
        // Input is blocked from the first moment, but the notice appears only between 0.9 and 1.3
        // seconds, so short waits do not flash it.
        game.Wait(0.9);
        Assert.False(game.Sees("加载中"));
        game.Wait(0.4);
        Assert.True(game.Sees("加载中"));

        UIBlocker.Deactive();
        Assert.Null(HitTest.At(Vector2.Zero));
        // With alpha 0 the block holds and the notice stays away however long the wait.
        UIBlocker.Active(alpha: 0);
        game.Wait(3);
        Assert.Equal((true, false), (UIBlocker.isBlocking, game.Sees("加载中")));

        game.Await(UIBlocker.FadeInAsync());
        UIBlocker.Active();
        UIBlocker.Deactive();
        // After a fade-in, a pair of Active and Deactive calls must not open the screen to input.
        Assert.True(UIBlocker.isBlocking);
    });
}
