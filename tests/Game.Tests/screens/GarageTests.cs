/*
 * Plays the garage panel through scripted games and checks what system upgrades cost and how the
 * milestone bar is laid out. The upgrade test reaches the panel by tapping through the base map,
 * spends parts, then runs them short on the server and afterwards on the client. The star test
 * opens the panel directly and compares canvas rectangles. Both take the page from the open
 * GaragePanel, so they wait for it to show before looking it up.
 */
namespace Frostline.Game.Tests;

public sealed class GarageTests
{
    private const int Parts = MaterialData.MODIFICATION_PART;

    [Fact]
    public void SystemsAreUpgradedForTwiceTheLevelPlusTwoPartsAndAShortfallChangesNothing() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // Read before anything is spent, because the later counts are written relative to it,
        // whatever the preset holds.
        var owned = GameData.current.GetItemCount(Parts);
        game.Tap("基地");
        game.Until("招募中心");
        // The garage stands at the map's left end.
        MainViewPanel.instance!.node.GetInChildren<MainMap>()!.scrollRect.normalizedPosition = Vector2.Zero;
        game.Until("车库");
        game.Tap("车库");
        game.Until(() => UIManager.IsPanelShow<GaragePanel>());
        var page = UIManager.FindPanel<GaragePanel>()!.systemUpgradePage;
        // Body starts at level 0, so its price is 2 × 0 + 2 = 2.
        Assert.Equal((SystemUpgradePart.Body, "2/" + owned), (page.currentItem.part, page.itemCountLabel.text));
        Assert.False(UpgradeGreyed());

        // Body 0 → 1 → 2 costs 2 then 4; the power system's first level costs 2 again.
        game.Tap("Upgrade");
        game.Rest();
        game.Tap("Upgrade");
        game.Rest();
        game.Tap("PowerSystem");
        game.Tap("Upgrade");
        game.Rest();
        var levels = GameData.current.garageData.systemUpgradeDict;
        Assert.Equal((2, 1, owned - 8), (levels[SystemUpgradePart.Body], levels[SystemUpgradePart.PowerSystem], GameData.current.GetItemCount(Parts)));
        // The price label follows the selected power system, now at level 1: 2 × 1 + 2 = 4. The
        // body's own label still reads level 2.
        Assert.Equal(("4/" + (owned - 8), "Lv.2"), (page.itemCountLabel.text, page.partItems[0].levelLabel.text));
        Assert.True(game.Sees("生命值 +0.2%") && game.Sees("物理/能量输出 +0.1%"));
        game.Parity();

        // The server alone short of parts refuses, and nothing moves; the client short of them asks nobody.
        game.OnServer(account => account.player.RemoveItem(Parts, owned - 10, notify: false));
        game.Tap("Upgrade");
        game.Rest();
        Assert.Equal((1, owned - 8), (levels[SystemUpgradePart.PowerSystem], GameData.current.GetItemCount(Parts)));
        // The same removal leaves the client 2 parts too, which brings both sides level again for
        // the last parity check.
        GameData.current.RemoveItem(Parts, owned - 10, notify: false);
        // Body at level 2 asks for 2 × 2 + 2 = 6 parts, more than the 2 left.
        game.Tap("Body");
        Assert.Equal(Theme.danger, page.itemCountLabel.color);
        Assert.True(UpgradeGreyed());
        game.Tap("Upgrade");
        game.Rest();
        Assert.True(game.Sees("物品数量不足"));
        Assert.Equal((2, 2), (levels[SystemUpgradePart.Body], GameData.current.GetItemCount(Parts)));
        game.Parity();

        bool UpgradeGreyed() => game.Find("Upgrade").Get<ControlLook>()?.looksUnavailable ?? false;
    });

    /// <summary>
    /// Each milestone star stands where the bar's fill stops at its level, with no knob over it, and the pointer over it shows
    /// its hint, which stays whole on the page at both ends of the bar.
    /// </summary>
    [Fact]
    public void EveryStarMarksItsLevelOnTheBarAndItsHintStaysWithinThePage() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        UIManager.ShowAsync<GaragePanel>().Forget();
        game.Until(() => UIManager.IsPanelShow<GaragePanel>());
        game.Rest();
        var page = UIManager.FindPanel<GaragePanel>()!.systemUpgradePage;
        var area = page.node.canvasRect;
        var bar = page.node.GetInChildren<Slider>()!;
        Assert.False(bar.handle!.activeSelf);
        foreach (var star in page.starItems)
        {
            // A star's level comes from its place among its siblings, so the order of the nodes
            // matters here.
            var milestone = star.node.siblingIndex * GarageRules.LEVELS_PER_MILESTONE;
            bar.SetValueWithoutNotify(milestone);
            // One frame lets the fill follow the new value before it is measured.
            game.Frames(1);
            Assert.Equal(bar.fill!.canvasRect.max.X, star.node.canvasRect.center.X, 0.5f);
        }

        foreach (var star in page.starItems)
        {
            game.stage.input.MovePointer(star.node.canvasRect.center);
            game.Wait(0.2);
            var hint = page.hintDisplay.canvasRect;
            Assert.True(page.hintDisplay.activeInHierarchy, $"No hint over star {star.node.siblingIndex}.");
            Assert.True(hint.min.X >= area.min.X && hint.max.X <= area.max.X && hint.min.Y >= area.min.Y && hint.max.Y <= area.max.Y,
                $"The hint of star {star.node.siblingIndex} at {hint} runs out of the page at {area}.");
        }
    });
}
