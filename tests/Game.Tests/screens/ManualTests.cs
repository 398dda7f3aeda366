/*
 * Plays the commander manual as a player would: opened from the hub or at a first start, read page
 * by page, signed, and its chapter rewards claimed. A scenario seeds an account, drives taps and
 * game time, then compares the screen with the flags in GameData and, in places, with the server's
 * record. CMViewedDict maps a chapter to its count of read pages, and CMReceivedRewards lists the
 * chapters already paid. Timing matters throughout, since a page counts as read only after its
 * elements have played out, so waits come before the checks that depend on them.
 */
namespace Frostline.Game.Tests;

public sealed class ManualTests
{
    /// <summary>
    /// Has to outlast the slowest page that is waited for with it. At one character each tenth of a
    /// second, 40 seconds leave room for about 400 characters, less what pictures and pauses take.
    /// </summary>
    private const double PageSeconds = 40;

    [Fact]
    public void AChapterReadToItsEndPaysItsBadgesOnceAndTheServerRefusesASecondClaim() => Scenario.Play(game =>
    {
        // Progress 2-5 opens chapter 2 and leaves chapter 3 sealed. Nothing is read, but the
        // prologue's reward (chapter 0) is already taken, which gives the "0/4" and the "1"
        // expected below.
        game.Begin(Presets.MidGame, account =>
        {
            (account.player.topChapter, account.player.topLevel) = (2, 5);
            (account.player.flags.CMViewedDict, account.player.flags.CMReceivedRewards) = ([], [0]);
        });
        Assert.True(CommanderManualDirectory.CheckRedDot());

        game.Tap("手册");
        game.Rest();
        game.Tap("CommanderManualCover");
        game.Wait(1);
        Assert.True(game.Sees("Chapter2") && !game.Sees("Chapter3") && game.Sees("第3章"));
        // The count runs over the tiles, the sealed chapter among them.
        Assert.True(game.Sees("已读完 0/4 章 · 已领取 1 章奖励"));

        // The locked chapter says what opens it.
        game.Tap("CmChapterLockItem");
        Assert.True(game.Sees("通关2-20解锁"));

        game.Tap("Chapter1");
        game.Wait(1);
        // Taken before the claim, because the preset's balance is unknown here and only the
        // difference can be checked.
        var badges = DataBridge.snowFoxBadge.Value;
        var pages = ManualRules.PageCount(1);
        // The reward must stay hidden until the last page has played, so its absence is checked
        // before each wait. With 3 pages, NextPage is tapped twice and the loop ends on page 3,
        // where the button then appears.
        for (var page = 1; page <= pages; page++)
        {
            Assert.False(game.Sees("RewardButton"));
            game.Wait(PageSeconds);
            if (page < pages) game.Tap("NextPage");
            game.Wait(1);
        }

        Assert.Equal(pages, GameData.current.flags.CMViewedDict[1]);
        Assert.True(game.Sees($"×{ManualRules.Reward(1)}"));
        game.Tap("RewardButton");
        game.Rest();
        Assert.Equal(badges + ManualRules.Reward(1), DataBridge.snowFoxBadge.Value);
        Assert.False(game.Sees("RewardButton"));
        Assert.Contains(1, GameData.current.flags.CMReceivedRewards);

        // The button is gone by now, so the request is sent directly to show that the server
        // itself refuses a chapter already in the received list.
        var again = game.Await(TcbUtil.CallAsync(new ReceiveCMRewardRequest(1)));
        Assert.Equal((false, "已领取"), (again.succeed, again.msg));
        game.Parity();
    });

    [Fact]
    public void AFirstStartReadsThePrologueSignsAndGoesThroughTheComicToTheHub() =>
        Scenario.With("--Server:NewAccount:SkipGuide=false").Play(game =>
        {
            game.RegisterUntilManual();
            Assert.True(CommanderManualPanel.isFirstStartGame);
            Assert.False(game.Sees("Return"));
            // Until the name is signed there is no way out of the book, by the back key either.
            game.Key("Escape");
            game.Rest();
            Assert.True(UIManager.IsPanelShow<CommanderManualPanel>());

            // A double tap on the cover builds the prologue once.
            game.Tap("CommanderManualCover");
            game.Tap("CommanderManualCover");
            game.Wait(1);
            var pages = ManualRules.PageCount(0);
            // Stops one short: the last page has no next page to tap and is waited for on its own
            // after the loop.
            for (var page = 1; page < pages; page++)
            {
                game.Wait(PageSeconds);
                game.Tap("NextPage");
                game.Wait(1);
            }

            game.Wait(PageSeconds);
            // Even with the prologue read through, the missing signature alone keeps the exits
            // hidden.
            Assert.False(game.Sees("DirectoryButton") || game.Sees("RewardButton") || game.Sees("Return"));

            // Enter with nothing typed must not count as a signature: the book stays shut in, and
            // the prompt can be tapped again.
            game.Tap("在此签名");
            game.Key("Enter");
            game.Rest();
            Assert.False(game.Sees("Return"));

            game.Tap("在此签名");
            game.Type("雪原旅人");
            game.Key("Enter");
            game.Rest();
            Assert.Equal("雪原旅人", TcbUtil.userData.username);
            Assert.Equal("雪原旅人", CmSignature.currentSignature);

            // Closing the book hands over to the guide, whose welcome leads into the comic.
            game.Tap("Return");
            // Either screen may come first. The loop after this steps the guide until the comic
            // shows, and runs a frame whenever there is no step to take, so that the game moves on
            // instead of the loop spinning.
            game.Until(() => GuideDialogueBox.isShowing || UIManager.FindPanel<IntroComic>() is { isShow: true });
            while (UIManager.FindPanel<IntroComic>() is not { isShow: true }) if (!GuideFollower.TryStep(game)) game.Frames();
            var comic = UIManager.FindPanel<IntroComic>()!;
            Assert.Equal(1, GameData.current.flags.forceGuideIndex);

            // Taps closer together than the comic's pause between panels count once.
            game.Wait(1.2);
            // Of these two taps only the first lands, taking the comic from panel 1 to 2. The wait
            // before them lets the opening pause run out, or neither would count.
            game.Tap("IntroComic");
            game.Tap("IntroComic");
            Assert.Equal(2, comic.currentIndex);
            // Three more taps, spaced beyond the pause so that none is swallowed, bring the comic
            // to its end.
            for (var panel = 3; panel <= 5; panel++)
            {
                game.Wait(1.2);
                game.Tap("IntroComic");
            }

            Assert.True(comic.isEnded);

            game.Until("MainViewPanel", 30);
            Assert.Equal(ManualRules.PageCount(0), GameData.current.flags.CMViewedDict[0]);
            game.Parity();
        });

    [Fact]
    public void APagePlaysItsElementsInTurnATapHurriesOnlyAfterAMomentAndLeavingStartsItOver() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            (account.player.topChapter, account.player.topLevel) = (3, 1);
            // With nothing read, the first page plays its elements one by one; a page already read
            // would show them at once and leave nothing to time.
            account.player.flags.CMViewedDict = [];
        });
        game.Tap("手册");
        game.Rest();
        game.Tap("CommanderManualCover");
        game.Wait(1);

        // Choosing the chapter again while its pages are still being made builds them once.
        var manual = UIManager.FindPanel<CommanderManualPanel>()!;
        manual.directory.ShowChapter(2);
        manual.chapter.chapter = 2;
        game.Until(() => !manual.chapter.isBuilding);
        Assert.Equal(ManualRules.PageCount(2), manual.chapter.frontPages.Count(page => page != null));

        var page = manual.chapter.frontPages[0]!;
        var (title, picture, text) = (page.elements[1], page.elements[2], page.elements[3]);
        // The click has to fall right at the title's start, inside FIRST_SKIP_DELAY, where it is
        // ignored and the title keeps animating.
        game.Until(() => page.showingElement == title && title.isAnimating);
        page.OnBtnClick();
        Assert.True(title.isAnimating);

        // The extra 0.05 carries the clock just past the delay, so this second click does hurry
        // the title.
        game.Wait(CmFrontPage.FIRST_SKIP_DELAY + 0.05);
        page.OnBtnClick();
        Assert.False(title.isAnimating);
        // Hurrying finishes only the element being played. The picture stays hidden until
        // NEXT_ELEMENT_DELAY has passed, then slides in from more than 1000 units to the right and
        // comes to rest at 0.
        Assert.False(picture.node.activeSelf);
        game.Wait(CmFrontPage.NEXT_ELEMENT_DELAY + 0.05);
        Assert.True(picture.isAnimating && picture.node.anchoredPosition.X > 1000);
        game.Wait(CmPageElement.IMG_DURATION + 0.1);
        Assert.Equal(0, picture.node.anchoredPosition.X, 0.01);

        // A paragraph types one character each tenth of a second.
        game.Until(() => page.showingElement == text && text.isAnimating);
        var label = text.node.Get<Label>()!;
        var typed = label.visibleCharacters;
        game.Wait(1);
        // Ten characters are due in one second; two either way allow for where the frames fall.
        Assert.InRange(label.visibleCharacters - typed, 8, 12);

        // Turned away from mid-play, the page starts over the next time it shows, and it was never read.
        manual.chapter.bookView.currentSheet = 1;
        game.Frames(2);
        manual.chapter.bookView.currentSheet = 0;
        game.Frames(2);
        Assert.All(page.elements, element => Assert.False(element.node.activeSelf));
        Assert.False(page.isRead);

        // A read page shows everything at once.
        manual.chapter.ShowPage();
        game.Wait(60);
        Assert.True(page.isRead);
        // Choosing the same chapter again shows the page afresh, this time as a read one.
        manual.chapter.chapter = 2;
        game.Frames(2);
        Assert.All(page.elements, element => Assert.True(element.node.activeSelf && !element.isAnimating));
        game.Parity();
    });

    [Fact]
    public void AReadChaptersLastPageKeepsItsButtonsApartWithTheRewardBesideThem() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            (account.player.topChapter, account.player.topLevel) = (2, 5);
            (account.player.flags.CMViewedDict, account.player.flags.CMReceivedRewards) = ([], [0]);
            // The dictionary holds a count, so storing the page count marks chapter 1 as fully
            // read. Its reward is still unclaimed, which puts the reward row on the last page
            // without playing the chapter through.
            account.player.flags.CMViewedDict[1] = ManualRules.PageCount(1);
        });
        game.Tap("手册");
        game.Rest();
        game.Tap("CommanderManualCover");
        game.Wait(1);
        var manual = UIManager.FindPanel<CommanderManualPanel>()!;
        manual.directory.ShowChapter(1);
        game.Until(() => !manual.chapter.isBuilding);
        // Sheets count from zero, so the last page of a chapter of 3 is sheet 2.
        manual.chapter.bookView.currentSheet = ManualRules.PageCount(1) - 1;
        manual.chapter.ShowIn();
        game.Wait(1);

        // Left to right, the way back, the directory, the reward's amount and its button: each clear of the next.
        var row = game.Find("Buttons");
        Node[] parts = [row.Find("PrevPage")!, row.Find("DirectoryButton")!, row.Find("Reward/Row")!, row.Find("Reward/RewardButton")!];
        // Checked before the gaps, since a hidden part could still have a rectangle and pass the
        // measurement without being on screen.
        Assert.All(parts, part => Assert.True(part.activeInHierarchy, part.path));
        foreach (var (left, right) in parts.Zip(parts.Skip(1)))
        {
            // Negative when the two overlap: a left part ending at 300 and a right one starting at
            // 290 give -10.
            var gap = right.canvasRect.min.X - left.canvasRect.max.X;
            Assert.True(gap >= Space.s, $"\"{right.name}\" is {gap} from \"{left.name}\".");
        }

        Assert.True(parts[1].canvasRect.min.X - parts[0].canvasRect.max.X >= Space.m, "The round button crowds the directory.");
        var amount = row.Find("Reward/Row/Label")!.Get<Label>()!;
        // Measures the drawn text rather than its node, because a long amount can run past the
        // node's own edge and reach the button.
        Assert.True(amount.textArea.Transformed(amount.node.localToCanvas).max.X <= parts[3].canvasRect.min.X);
    });

    [Fact]
    public void APageWhoseUploadIsRefusedStaysReadAndTheReadingGoesOn() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            (account.player.topChapter, account.player.topLevel) = (3, 1);
            account.player.flags.CMViewedDict = [];
        });

        // The server has the campaign at an earlier chapter, so it takes no page of chapter 2.
        game.OnServer(account => (account.player.topChapter, account.player.topLevel) = (1, 1));
        game.AllowError("指挥官手册信息上传失败");
        game.Tap("手册");
        game.Rest();
        game.Tap("CommanderManualCover");
        game.Wait(1);
        game.Tap("Chapter2");
        game.Wait(PageSeconds);

        // The game keeps its own count although the upload failed, so the two sides differ here on
        // purpose.
        Assert.Equal(1, GameData.current.flags.CMViewedDict[2]);
        Assert.False(game.serverRecord.flags.CMViewedDict.ContainsKey(2));
        Assert.True(game.Sees("NextPage"));
    });
}
