/*
 * Plays UI widgets in a running game and checks what a player would see, hear or trigger. Each
 * test hands its body to Scenario.bare.Play, hangs widgets under game.stage.sceneRoot, drives them
 * through input helpers or direct property changes, and then reads nodes, labels or collected
 * callbacks. Where events are gathered in a string or list, the order and the absence of an event
 * count as much as the events themselves. Animated widgets are judged after game time or frames
 * have passed, so the waits belong to the expectations.
 */
using System.Numerics;

namespace Frostline.Game.Tests;

public class WidgetTests
{
    [Fact]
    public void RedDotsLightTheirParents() => Scenario.bare.Play(game =>
    {
        var (top, left, right) = (Dot(), Dot(), Dot());
        (top.tag, left.parentTag) = ("基地", "基地");
        game.stage.sceneRoot.Children(top, left, right);
        // The second way to join a parent: left finds it through parentTag, right is attached
        // directly. Both must feed the same parent state.
        right.SetParent(top);

        left.isShow = right.isShow = true;
        // Right is still lit, so the parent stays lit; it goes dark once the last lit child does.
        left.isShow = false;
        Assert.True(top.isShow);
        right.isShow = false;
        Assert.False(top.isShow);
        top.node.Destroy();
        // Destroying the node must also take the dot out of the tag lookup, or a later search
        // would return a dead widget.
        Assert.Null(RedDot.FindWithTag("基地"));
    });

    [Fact]
    public void ALockedButtonExplainsItselfAndALongPressIsNoTap() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var events = "";
        var item = game.stage.sceneRoot.AddChild(SecondaryButton("研究", () => events += "click ").At(0, 0).AsLockable());
        item.isLocked = true;
        // A tap while locked shows the reason and plays the error sound but must not run the click
        // action: the event text checked at the end holds a single "click", from the tap after
        // unlocking.
        game.Tap("研究");
        game.Until("该功能尚未解锁", 1);
        item.isLocked = false;
        game.Tap("研究");
        Assert.Equal(["Error01", "Click01"], game.sounds);

        var trigger = game.stage.sceneRoot.AddChild(new Node("队员").Size(100).At(0, -300).Add<LongPressedEventTrigger>());
        trigger.onShortPressed += () => events += "short ";
        trigger.onLongPressed += () => events += "long ";
        trigger.onLongPressCanceled += () => events += "end ";
        // Holding for 1.1 passes the long-press threshold and gives "long " and then "end " on
        // release. Holding for 0.8 stays below it and gives "short " alone, so one hold never
        // reports both kinds.
        game.Hold("队员", 1.1);
        game.Hold("队员", 0.8);
        Assert.Equal("click long end short ", events);
    });

    [Fact]
    public void OnlyAnAvailableMainActionGlows() => Scenario.bare.Play(game =>
    {
        // A list moves its main action from row to row, and a row's button also greys with a reason and comes back:
        // whichever changes last, a button that is no longer the main one must not light up again.
        var button = game.stage.sceneRoot.AddChild(PrimaryButton("出发").At(0, 0));
        bool Glows() => button.node.Find("Glow")!.activeSelf;

        // A null reason means available, so here the button is dark purely because it is not the
        // main one.
        button.SetMain(false).Unavailable(null);
        Assert.False(Glows());
        button.SetMain(true).Unavailable("探测器不足");
        Assert.False(Glows());
        // Clearing the reason is enough to relight the button, because it still remembers
        // SetMain(true) from the step before.
        button.Unavailable(null);
        Assert.True(Glows());
    });

    [Fact]
    public void InputsReportTheirChanges() => Scenario.bare.Play(game =>
    {
        var events = new List<object>();
        game.stage.sceneRoot.AddChild(Column(Space.l,
            OnOffSwitch(on => events.Add(on), isOn: true),
            Stepper(count => events.Add(count), withSlider: true).SetRange(1, 9),
            DropDown(["全部", "稀有"], index => events.Add($"option {index}"))).Width(500).At(0, 0));
        // Eight taps give five events. Minus at the lower end 1 and Plus at the upper end 9 change
        // nothing and stay silent; the slider tap lands in the middle of 1 to 9, which is 5;
        // opening the drop-down on 全部 reports nothing until an option is picked.
        game.Script("tap Switch\ntap Minus\ntap Plus\ntap 最大\ntap Plus\ntap Slider\ntap 全部\ntap 稀有");
        Assert.Equal([false, 2, 9, 5, "option 1"], events);
    });

    [Fact]
    public void NamesAreLimitedByWidth() => Scenario.bare.Play(game =>
    {
        // The cases fit a budget of 12 in which a Latin letter takes 1 and a Chinese character 2.
        // The emoji fits after four Chinese characters (8 used) but not after five (10 used),
        // where the letter typed next still fits. Blanks are dropped, including the no-break and
        // the ideographic space.
        var field = game.stage.sceneRoot.AddChild(TextInput().Having(new UsernameValidator()).Width(500).At(0, 0));
        (string typed, string kept)[] cases =
        [
            ("abcdefghijklm", "abcdefghijkl"),
            ("一二三四五六七", "一二三四五六"),
            (" a\u00A0\u3000b", "ab"),
            ("一二三四😀", "一二三四😀"),
            ("一二三四五😀a", "一二三四五a"),
        ];
        foreach (var (typed, kept) in cases)
        {
            field.text = "";
            field.FocusInputField();
            game.Type(typed);
            Assert.Equal(kept, field.text);
        }

        // The filter itself takes a pair whole, also where a caller hands it one half at a time.
        var validator = new UsernameValidator();
        (string input, char added, bool accepted)[] halves =
        [
            ("一二三四五", '\uD83D', false),
            ("一二三四", '\uD83D', true),
            ("一二三四\uD83D", '\uDE00', true),
            ("一二三四", '\uDE00', false),
        ];
        // A refused character comes back as '\0'. The first half of a pair is refused at width 10
        // because the whole pair would not fit, and a second half is refused without its first, so
        // no broken pair stays in the text.
        foreach (var (input, added, accepted) in halves)
            Assert.Equal(accepted ? added : '\0', validator.OnValidateInput(input, input.Length, added));
    });

    [Fact]
    public void RewardCellsShowAmountStarsAndColour() => Scenario.bare.Play(game =>
    {
        var list = game.stage.sceneRoot.AddChild(RewardRow().Width(700).At(0, 0));
        var row = ConfigLoader.FindItemConfig(409002)!;
        (Reward reward, string amount, string stars, int colour)[] cases =
        [
            (new() { rewardType = RewardType.Gold, count = 1234567 }, "1234K", "", 3),
            (new() { rewardType = RewardType.SnowFoxBadge, count = 99999 }, "99999", "", 4),
            (new() { rewardType = RewardType.Item, itemId = row.id, count = 1 }, "1", new string('S', row.rarity), row.rarity),
            (new() { rewardType = RewardType.Item, itemId = row.id, count = 2, rarity = 7 }, "2", "BB", 7),
        ];
        // Amounts of up to five digits are written whole; 1234567 is cut, not rounded, to 1234K. A
        // rarity given on the reward overrides the one in the item's config row, as the last case
        // shows with 7.
        list.SetRewards(cases.Select(it => it.reward));
        foreach (var (cell, (_, amount, stars, colour)) in list.cells.Zip(cases))
        {
            // The letter after "Star_" in a node's name tells which kind of star it is, so joining
            // the letters checks both kind and number.
            var shown = cell.node.Subtree().Where(node => node.name.StartsWith("Star_"))
                .Select(node => node.name["Star_".Length]);
            Assert.Equal((amount, stars), (cell.node.GetInChildren<Label>()!.text, string.Concat(shown)));
            Assert.Equal(RarityItem.GetRarityColor(colour), cell.node.GetInChildren<Image>()!.color);
        }

        list.SetRewards([cases[0].reward, new Reward { count = 0 }]);
        // The row still holds the four cells of the first call. The zero-count reward and the two
        // places left over are hidden, not removed.
        Assert.Equal([true, false, false, false], list.node.children.Select(cell => cell.activeSelf));

        // Small cells write the same five figures as large ones, in type no smaller than the smallest size, inside the cell.
        foreach (var size in new[] { 88f, 64f })
        {
            var small = game.stage.sceneRoot.AddChild(RewardRow(size).Width(700).At(0, 0));
            small.SetRewards([new Reward { rewardType = RewardType.Gold, count = 19440 }, new Reward { rewardType = RewardType.Gold, count = 1234567 }]);
            game.Frames();
            foreach (var (cell, amount) in small.cells.Zip(["19440", "1234K"]))
            {
                var label = cell.node.GetInChildren<Label>()!;
                // The text area is in the label's own coordinates; it is moved to canvas space to
                // be comparable with the cell's box.
                var (box, text) = (cell.node.canvasRect, label.textArea.Transformed(label.node.localToCanvas));
                Assert.Equal(amount, label.text);
                Assert.True(label.fittedFontSize >= Theme.CaptionSize && !label.isOverflowing, $"{amount} at {size}");
                Assert.True(text.min.X >= box.min.X && text.max.X <= box.max.X, $"{amount} leaves its {size} cell: {text} in {box}");
            }
        }
    });

    [Fact]
    public void AFloatingTextRisesAtItsOwnSpeedAndIsReused() => Scenario.bare.Play(game =>
    {
        var target = game.stage.sceneRoot.AddChild(new Node().At(100, 0));
        var completions = 0;
        var text = FloatingText.Create(target, Theme.gold).SetTimeScale(2).OnComplete(() => completions++);
        text.Show("-35", delay: 0.3f);
        game.Wait(0.1);
        Assert.False(text.node.activeSelf);
        game.Wait(0.55);
        // The delay has run out and the text has climbed to 105.6 straight above its target at
        // (100, 0).
        Assert.True(Vector2.Distance(new Vector2(100, 25.6f + 80), text.node.canvasPosition) < 0.01f);

        game.Wait(0.2);
        // A finished text goes back for reuse, so Create hands out the same object.
        Assert.Same(text, FloatingText.Create());
        text.Show("Miss");
        game.Wait(1.3);
        // The count stays at 1 after the second run, so a reused text must not carry over the
        // earlier user's OnComplete callback.
        Assert.Equal((1, false), (completions, text.node.activeSelf));
    });

    /// <summary>A crowd of texts over a unit in the top right corner staggers without leaving the screen or overprinting.</summary>
    [Fact]
    public void FloatingTextsCrowdedInTheTopRightCornerStayOnScreen() => Scenario.bare.Play(game =>
    {
        // Canvas coordinates start at the centre, so half the stage size is the right and top
        // edge.
        var edge = Stage.size / 2;
        var target = game.stage.sceneRoot.AddChild(new Node().At(edge.X - 40, edge.Y - 160));
        var texts = Enumerable.Range(0, 5).Select(_ => FloatingText.Create(target, Theme.gold).SetFontSize(40)).ToList();
        foreach (var text in texts) text.Show("暴风雪连射");
        for (var frame = 0; frame < 120; frame++)
        {
            // Checks run frame by frame because texts may collide or leave the screen midway and
            // still end up well placed.
            game.Frames(1);
            var areas = texts.Where(text => text.isReadable).Select(text => text.canvasArea).ToList();
            foreach (var (area, index) in areas.Select((area, index) => (area, index)))
            {
                Assert.True(area.max.X <= edge.X && area.max.Y <= edge.Y && area.min.X >= -edge.X, $"{area} runs off the screen");
                // Boxes shrink by 1 on both sides so that texts that merely touch pass, and Skip
                // compares a pair once.
                Assert.False(areas.Skip(index + 1).Any(other => other.Expanded(-1).Overlaps(area.Expanded(-1))), $"{area} is overprinted");
            }
        }
    });

    [Fact]
    public void TransparentCornersLetThePointerThrough() => Scenario.bare.Play(game =>
    {
        game.stage.sceneRoot.AddChild(Picture("Mark_Diamond", 200).Blocking().Having(new IgnoreTransparentRaycast()));
        Assert.NotNull(HitTest.At(new Vector2(-45, 55)));
        // The two points differ only in the sign of Y, so a vertical flip in looking up the
        // picture's pixels would show here.
        Assert.Null(HitTest.At(new Vector2(-45, -55)));
    });
}
