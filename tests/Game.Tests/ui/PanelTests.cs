/*
 * Checks how UIManager, its panels, their pages and sub-panels, and the panel queue behave over
 * time. The tests use small private panels, declared at the end, each with just the trait a test
 * needs: an animation, none, a failing refresh, or tabs. A panel must be loaded by ShowAsync or
 * PreloadPanelAsync before the immediate Show can return it. Showing and hiding then run through
 * Showing, Show, Hiding and Hide, so the tests let time pass between the steps.
 */
using System.Numerics;

namespace Frostline.Game.Tests;

public class PanelTests
{
    [Fact]
    public void APanelGoesThroughItsStatesEvenWhileTheGameIsHeld() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        // With the time scale at zero, the animations below can finish only if they do not run on
        // scaled time.
        Time.timeScale = 0;
        // Nothing has loaded the panel yet, so the immediate call returns null.
        Assert.Null(UIManager.Show<Plain>());

        var loading = UIManager.ShowAsync<Plain>();
        Assert.True(UIBlocker.isBlocking);
        var panel = game.Await(loading)!;
        Assert.Equal((UIPanelBase.State.Showing, false, "Normal"), (panel.state, UIBlocker.isBlocking, panel.node.parent!.name));
        game.Wait(0.3);
        Assert.Equal(UIPanelBase.State.Show, panel.state);

        var ended = 0;
        panel.OnHideEnded(() => ended++).HideSelf();
        // A show asked for during the hiding returns the panel but leaves it in Hiding, with
        // isShow already true. The Hide that follows takes the request back, so the panel ends
        // hidden.
        Assert.Same(panel, UIManager.Show<Plain>());
        Assert.Equal((UIPanelBase.State.Hiding, true), (panel.state, panel.isShow));
        Assert.Null(UIManager.Hide<Plain>());
        game.Wait(0.3);
        Assert.Equal((UIPanelBase.State.Hide, false, 1), (panel.state, panel.isShow, ended));
        // One sound each way: the show that was taken back plays none.
        Assert.Equal(["Show01", "Hide01"], game.sounds);

        UIManager.Show<Plain>();
        game.Tap("Close");
        game.Wait(0.3);
        // The count stays at 1 after a second hiding, so a callback given to OnHideEnded runs for
        // one hiding only.
        Assert.Equal((false, 1), (panel.isShow, ended));
    });

    [Fact]
    public void OnlySurvivorsAndUnaskedPanelsOutliveACleaning() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var plain = game.Open<Plain>();
        // Tabbed is loaded but never shown, which is why the cleaning spares it, while the shown
        // Plain is destroyed.
        game.Await(UIManager.PreloadPanelAsync<Tabbed>());
        MessageBox.Show("留下", "");
        UIManager.CleanPanels();

        Assert.True(plain.isDestroyed);
        Assert.Null(UIManager.FindPanel<Plain>());
        Assert.NotNull(UIManager.FindPanel<Tabbed>());
        Assert.True(UIManager.IsPanelShow<MessageBox>());

        // Asked for before a cleaning, it would stand over the next scene, which knows nothing of it.
        var asked = UIManager.ShowAsync<Plain>();
        UIManager.CleanPanels();
        Assert.Null(game.Await(asked));
        Assert.False(UIManager.IsPanelShow<Plain>());

        game.AllowError("broken");
        game.AllowError("Missing panel");
        Assert.Null(game.Await(UIManager.ShowAsync<Broken>()));
        Assert.Null(UIManager.FindPanel<Broken>());
        Assert.Null(game.Await(UIManager.ShowAsync("NoSuchPanel")));
        // Each failure logs one error, and neither leaves the blocker on.
        Assert.Equal((2, false), (game.errors.Count, UIBlocker.isBlocking));
    });

    [Fact]
    public void LoadingAPanelLeavesAnotherBlockAlone() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var loading = UIManager.ShowAsync<Plain>();
        // The block is set while the panel is loading, so the end of that load, and of a whole
        // second one, must release only its own block.
        UIBlocker.Active("请求");
        game.Await(loading);
        game.Await(UIManager.ShowAsync<Tabbed>());
        Assert.True(UIBlocker.isBlocking);
    });

    [Fact]
    public void PagesFollowTabsAndSubPanelsCloseWithTheirHost() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var panel = game.Await(UIManager.ShowAsync<Tabbed>())!;
        var page = (Page)panel.ShowPage(1);
        game.Wait(0.3);
        Assert.Same(page, panel.currentPage);
        Assert.Equal("init show refresh ", page.history);

        var tabs = panel.pageController.tabSwitcher;
        tabs.toggles[2].interactable = false;
        tabs.NextTab();
        // The only tab further on is disabled, so NextTab stays where it is.
        Assert.Equal(1, tabs.currentTabIndex);
        game.Tap("甲");
        tabs.PreviousTab();
        // Coming back to the page shows and refreshes it without a second init.
        Assert.Equal("init show refresh hide show refresh ", page.history);

        var sub = panel.ShowSubPanel<Sub>();
        Assert.Same(panel, sub.parentPanel);
        game.Wait(0.3);
        Assert.False(game.CanTap("甲"));
        panel.HideSelf();
        game.Wait(0.3);
        // Clearing the history leaves only what reopening causes: the host returns on the same
        // page, and the sub-panel stays closed.
        page.history = "";
        UIManager.Show<Tabbed>();
        Assert.Equal((false, "show refresh "), (sub.isShow, page.history));
    });

    [Fact]
    public void QueuedPanelsFollowOneAnotherAlsoAfterOneThatHidesAtOnce() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        // Both panels are loaded beforehand, so the short frame counts below measure the queue and
        // not loading.
        game.Await(Task.WhenAll(UIManager.PreloadPanelAsync<Instant>(), UIManager.PreloadPanelAsync<Plain>()));
        UIPanelQueue.Enqueue<Instant>();
        UIPanelQueue.Enqueue<Plain>();
        game.stage.sceneRoot.AddChild(Node.With(new UIPanelQueue()));
        game.Wait(1);
        Assert.False(UIManager.IsPanelShow<Plain>());

        UIManager.Hide<Instant>();
        game.Frames(2);
        Assert.NotNull(UIManager.Hide<Plain>());
        game.Frames(2);
        // Plain has a hiding animation, so two frames later it still holds its place in the queue.
        // Instant had none and made way within two frames.
        Assert.False(UIPanelQueue.isEmpty);
        game.Until(() => UIPanelQueue.isEmpty, seconds: 0.3);
    });

    [Fact]
    public void AHubScreenLeavesTheHubsBarsUsable() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var panel = game.Open<Instant>();
        Assert.True(HitTest.At(Vector2.Zero)!.IsWithin(panel.node));
        // The point lies one unit inside the top bar, and the next one lies one unit inside the
        // bottom bar. Neither may hit the panel.
        Assert.Null(HitTest.At(new Vector2(0, Stage.Height / 2 - Theme.HubTopHeight + 1)));
        Assert.Null(HitTest.At(new Vector2(0, Theme.BottomBarHeight - Stage.Height / 2 - 1)));
    });

    private sealed class Plain : UIPanelBase
    {
        protected override Node Layout() => Popup("弹窗", HideSelf, Body("内容"));
    }

    private sealed class Instant : UIPanelBase
    {
        public override AnimationType animationType => AnimationType.None;

        protected override Node Layout() => HubScreen();
    }

    /// <summary>
    /// Its layout succeeds and only the refresh throws, so it fails late, after the panel has been
    /// built.
    /// </summary>
    private sealed class Broken : UIPanelBase
    {
        protected override Node Layout() => Stack();

        protected override void OnRefresh() => throw new InvalidOperationException("broken");
    }

    private sealed class Tabbed : UIPanelBaseWithExtra
    {
        /// <summary>
        /// Arguments are evaluated from left to right, so Out has set tabs before Pages uses it.
        /// </summary>
        protected override Node Layout() =>
            FullScreen("分页", HideSelf, Tabs("甲", "乙", "丙").Out(out var tabs),
                Pages(tabs, Make<Page>(), Make<Page>(), Make<Page>()))
                .WithSubPanels(Make<Sub>());
    }

    /// <summary>
    /// Each hook appends its name, so one string shows both which hooks ran and in what order.
    /// </summary>
    private sealed class Page : UIPageBase
    {
        public string history = "";

        protected override Node Layout() => Stack();

        protected override void OnInit() => history += "init ";

        protected override void OnShow() => history += "show ";

        protected override void OnRefresh() => history += "refresh ";

        protected override void OnHide() => history += "hide ";
    }

    private sealed class Sub : UISubPanelLimitedBase<Tabbed>
    {
        protected override Node Layout() => Popup("子面板", Hide);
    }
}
