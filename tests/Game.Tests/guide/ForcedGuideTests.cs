namespace Frostline.Game.Tests;

public sealed class ForcedGuideTests
{
    private const double ThreeMinutes = 180;

    /// <summary>From the login screen of a fresh install, with new accounts left to the guide as players have them.</summary>
    [Fact]
    public void APlayerWhoOnlyFollowsThePointerGoesFromTheFirstStartToTheEndOfTheForcedGuide() =>
        Scenario.With("--Server:NewAccount:SkipGuide=false").Play(game =>
        {
            game.RegisterUntilManual();

            // Each page is read to its end before the pointer asks to turn it; the words beside it cover none of it.
            var covered = new List<string>();
            game.FollowUntil(() =>
            {
                if (PointedAt("NextPage") is { } next) covered.AddRange(CoveredOnThePage(next));
                return PointedAt("在此签名") != null;
            }, what: "the pointer at the signature");
            Assert.Empty(covered.Distinct());

            // The page's pictures fly in while the pointer waits; where they land, the pointer's words cover none of them.
            game.Wait(2);
            Assert.Empty(CoveredOnThePage(GuideMask.instance!));
            game.FollowUntil(() => UIManager.IsPanelShow<MainViewPanel>(), what: "the hub");

            Assert.Equal(GuideFollower.SignedName, TcbUtil.userData.username);

            // The mail box that opens at login is not sent away before its welcome mail is claimed, and the pointer at
            // claiming leaves the mail itself in sight.
            game.FollowUntil(() => GuideMask.instance is { target.name: "ReceiveAll" } mask && mask.node.Get<CanvasGroup>()!.alpha >= 1,
                what: "the pointer at claiming the welcome mail");
            var words = GuideMask.instance!.node.Find("Description")!.canvasRect;
            Assert.DoesNotContain(game.Find("MailPanel/Mails").GetAllInChildren<MailItem>(), row => row.node.canvasRect.Overlaps(words));

            // Each new member's card stays readable above the words that ask for 确认.
            game.FollowUntil(() =>
            {
                if (PointedAt("Confirm") is { } confirm && UIManager.FindPanel<DrawHeroInfoPanel>() is { isShow: true } card)
                    covered.AddRange(CoveredOf(confirm, card.node.GetAllInChildren<StatLine>().Select(line => line.node)));
                return GameData.current.flags.forceGuideIndex > 1;
            }, what: "the three members");
            Assert.Empty(covered.Distinct());

            game.FollowUntil(() => BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is { isInBattle: true }, what: "the first battle");
            Assert.DoesNotContain(GameData.current.mails, mail => mail.CheckRewards());
            Assert.True(Time.unscaledTime < ThreeMinutes, $"The first battle began after {Time.unscaledTime} s.");

            // The pointer at 升级 leaves its label to be read.
            game.FollowUntil(() =>
            {
                if (PointedAt("LevelUp") is { } levelUp)
                {
                    var pointer = levelUp.node.Find("Pointer")!.canvasRect;
                    covered.AddRange(levelUp.target!.GetAllInChildren<Label>().Where(label => label.node.canvasRect.Overlaps(pointer))
                        .Select(label => label.text));
                }

                return GuideProgress.isForceGuideDone && !Dialogue.isRunning;
            }, what: "the end of the forced guide");
            Assert.Empty(covered.Distinct());
            var hero = GameData.current.characterDatas[0];
            Assert.Equal(NewAccount.starterHeroes, GameData.current.characterDatas.Select(member => member.id));
            Assert.True(hero.level > 1, "The first hero was not levelled.");
            Assert.Contains(hero.equipments, piece => piece != null);
            Assert.False(GuideMask.isActive || UIBlocker.isBlocking);
            Assert.Equal(1, Time.timeScale);

            // The first victory was put away on the way, so the battle tab opens on the campaign map.
            game.Tap("MainViewPanel/战斗");
            game.Rest();
            Assert.True(game.CanTap("开始战斗"));
            Assert.False(game.Sees("WinPanel"));
            game.Settle();
            game.Parity();
        });

    /// <summary>Once a name is written, a tick beside the line offers the way on; it, or a tap elsewhere on the page, signs.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWrittenSignatureOffersATickAndATapAnywhereSigns(bool byTick) =>
        Scenario.With("--Server:NewAccount:SkipGuide=false").Play(game =>
        {
            game.RegisterUntilManual();
            game.FollowUntil(() => GuideMask.instance is { target.name: "在此签名" } mask && mask.node.Get<CanvasGroup>()!.alpha >= 1,
                what: "the pointer at the signature");
            var signature = game.Find("在此签名").GetInParents<CmSignature>()!;
            GuideMaskTests.TapAt(game, GuideMask.instance!.holeRect!.Value.center);
            Assert.False(signature.confirm.node.activeInHierarchy);
            game.Type("极光");
            game.Wait(0.5);
            Assert.True(game.CanTap("确认签名"));

            if (byTick) game.Tap("确认签名");
            else GuideMaskTests.TapAt(game, signature.node.canvasRect.center + new Vector2(0, -200));
            game.Until(() => CmSignature.currentSignature == "极光");
            Assert.Equal("极光", TcbUtil.userData.username);
            Assert.False(signature.confirm.node.activeInHierarchy || signature.inputField.isFocused);
            game.Until(() => GuideMask.instance is { target.name: "Return" });
        });

    /// <summary>The mask once it points at a control of that name and has faded in.</summary>
    private static GuideMask? PointedAt(string target) =>
        GuideMask.instance is { target.name: var name } mask && name == target && mask.node.Get<CanvasGroup>()!.alpha >= 1 ? mask : null;

    /// <summary>The paths of those nodes that the words beside the pointer lie over.</summary>
    private static IEnumerable<string> CoveredOf(GuideMask mask, IEnumerable<Node> nodes)
    {
        var words = mask.node.Find("Description")!.canvasRect;
        return nodes.Where(node => node.canvasRect.Overlaps(words)).Select(node => node.path);
    }

    /// <summary>The page's lines and pictures that the words beside the pointer lie over, other than the target itself.</summary>
    private static IEnumerable<string> CoveredOnThePage(GuideMask mask)
    {
        var (target, words) = (mask.target!, mask.node.Find("Description")!.canvasRect);
        var page = target.GetInParents<CmFrontPage>()?.node;

        // A control beside the book, such as the page-turn arrow, is read against the page in view.
        if (page == null)
        {
            var book = UIManager.FindPanel<CommanderManualPanel>()!.node.GetAllInChildren<BookView>().Single(view => view.node.name == "Pages");
            page = book.sheets[book.currentSheet].front;
        }

        return page.GetAllInChildren<CmPageElement>().Select(element => element.node)
            .SelectMany(element => target.IsWithin(element) ? element.children.Where(part => part != target) : [element])
            .Where(part => part.canvasRect.Overlaps(words))
            .Select(part => part.path);
    }

    /// <summary>Reaching the hub without the manual, the player is greeted once, every pointer says what it asks, and the first member is spoken of as who they are.</summary>
    [Fact]
    public void FromTheHubNoLineIsSaidTwiceAndTheFirstMemberIsNamedAsTheyAre() => Scenario.Play(game =>
    {
        game.Begin(Presets.Guided);
        GuideFollower.heard.Clear();
        GuideFollower.pointed.Clear();
        game.FollowUntil(() => GuideProgress.isForceGuideDone && !Dialogue.isRunning, what: "the end of the forced guide");
        Assert.Equal(GuideFollower.heard.Distinct(), GuideFollower.heard);
        Assert.NotEmpty(GuideFollower.pointed);

        // A quick second tap on a member's button does not reach the hub beneath, so no stray screen has to be closed.
        Assert.DoesNotContain(GuideFollower.pointed, step => step.target == "Close");
        Assert.All(GuideFollower.pointed, step => Assert.False(string.IsNullOrWhiteSpace(step.description), $"The pointer at {step.target} says nothing."));

        var first = GameData.current.characterDatas[0].config;
        var (own, other) = first.sex == Sex.Female ? ('她', '他') : ('他', '她');
        var aboutTheFirst = GuideFollower.heard.Where(line => line.Contains("第一位队员") || line.Contains("新装备")).ToList();
        Assert.Equal(2, aboutTheFirst.Count);
        Assert.All(aboutTheFirst, line => Assert.True(line.Contains(own) && !line.Contains(other), $"{first.name}: {line}"));
    });

    /// <summary>The game closes after every step, and in the middle of two, and the guide takes up where it stood.</summary>
    [Fact]
    public void TheForcedGuideResumesAfterARestartAtEveryStep() => Scenario.Play(
        game =>
        {
            game.Begin(Presets.Guided);
            game.FollowUntil(() => Index() == 1, what: "the greeting");
        },
        game => Resume(game, () => GameData.current.characterDatas.Count == 2, "the second member"),
        game => Resume(game, () => Index() == 2, "the third member"),
        game => Resume(game, () => Index() == 3, "the first battle"),
        game => Resume(game, () => Index() == 4, "the level-up"),
        game =>
        {
            Resume(game, () => GuideProgress.isForceGuideDone && !Dialogue.isRunning, "the equipment");
            var hero = GameData.current.characterDatas[0];
            Assert.Equal(3, GameData.current.characterDatas.Count);
            Assert.True(hero.level > 1 && hero.equipments.Any(piece => piece != null));
            game.Settle();
            game.Parity();
        },
        game =>
        {
            // Once over, it stays over.
            game.Continue();
            game.Wait(5);
            Assert.False(GuideMask.isActive || Dialogue.isRunning);
            Assert.Equal(GuideProgress.FORCE_GUIDE_END, Index());
        });

    private static int Index() => GameData.current.flags.forceGuideIndex;

    private static void Resume(Driver game, Func<bool> done, string what)
    {
        game.Continue();
        game.FollowUntil(done, what: what);
    }
}
