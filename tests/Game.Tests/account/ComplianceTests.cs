/*
 * Plays the game through its own screens against a server world, to check the limits on guests and
 * minors and the videos watched for a reward. Each scenario prepares an account with Begin, taps
 * and types through the Driver, and waits with Until for a text, a scene or a state. Play time and
 * charges are kept twice, in the client's TcbUtil.userData.aaData and in the server's account, and
 * the tests call Settle before they expect a final value on the server. PressStart goes through
 * Home to the start check, where most limits first show.
 */
namespace Frostline.Game.Tests;

public class ComplianceTests
{
    /// <summary>
    /// Seventeen digits; WithCheckCharacter supplies the last place, so that the test can also
    /// spoil it.
    /// </summary>
    private const string AdultNumberFront = "11010519900315123";

    [Fact]
    public void AGuestsTrialEndsAtItsHourAndCertificationLiftsTheLimit() => Scenario.With("--Server:NewAccount:Identity=Guest").Play(game =>
    {
        // Leaves ten seconds of the trial, so the limit falls soon after the player has entered
        // the game.
        game.Begin(account => (account.user.aaData.unidTs, account.user.aaData.unidTryedTime) =
            (account.call.now.ToUnixTimeSeconds() - 100, AADefine.UNID_TRY_DURATION - 10));
        PressStart(game);
        game.Until("进入游戏", 30);
        Assert.Equal(AADescription.firstLogin, game.TextOf("AAHintPanel/Content"));
        Assert.True(game.CanTap("AAHintPanel/Certify"));
        game.Tap("进入游戏");
        game.Until(() => SceneLoader.currentSceneName == Scene.Main && MainViewPanel.instance != null, 30);

        // The start counted one second at once; the last second of the hour is the one that ends it.
        var record = TcbUtil.userData.aaData;
        game.Until(() => record.unidTryedTime == AADefine.UNID_TRY_DURATION - 1, 20);
        Assert.False(AntiAddictionManager.isTouristLimited);
        // Time for one more count, but not for two.
        game.Until(() => AntiAddictionManager.isTouristLimited, 1.1);
        Assert.Equal(AADefine.UNID_TRY_DURATION, record.unidTryedTime);
        game.Until(AADescription.guestLimit);
        // In the game the hint can be confirmed, which leads back to Home, but does not offer to
        // certify; the one at the next start does.
        Assert.False(game.Sees("AAHintPanel/Certify"));
        game.Settle();
        Assert.Equal(AADefine.UNID_TRY_DURATION, game.world.Run(call => call.FindAccount(TcbUtil.userData.uid)!.user.aaData.unidTryedTime));
        // Three more seconds must add nothing: counting stops at the limit and does not run past
        // it.
        game.Wait(3);
        Assert.Equal(AADefine.UNID_TRY_DURATION, record.unidTryedTime);

        game.Tap("AAHintPanel/Confirm");
        game.Until(() => SceneLoader.currentSceneName == Scene.Home && !SceneLoader.isLoading, 30);
        game.Until("开始游戏", 30);
        game.Tap("开始游戏");
        game.Until(AADescription.guestLimit, 30);
        // The start check refuses a used-up trial without offering the way into the game.
        Assert.False(game.Sees("进入游戏"));

        // Certifying drops the hint's action: the player starts again, now without limits.
        game.Tap("AAHintPanel/Certify");
        game.Until("AACertificationPanel/Submit");
        game.Tap("AACertificationPanel/RealName");
        game.Type("林");
        game.Tap("AACertificationPanel/Submit");
        game.Until("姓名格式错误");
        game.Tap("AACertificationPanel/RealName");
        // Typing adds to what the field holds, so this completes the name that was too short with
        // one character.
        game.Type("雪");
        var number = WithCheckCharacter(AdultNumberFront);
        game.Tap("AACertificationPanel/IdCard");
        // The same 17 digits with another last character, so nothing but the check character is
        // wrong.
        game.Type(number[..17] + (number[17] == '1' ? '2' : '1'));
        game.Tap("AACertificationPanel/Submit");
        game.Until("身份证号码格式错误");
        // Replaces the text outright, since typing would add to the rejected number.
        game.Find("AACertificationPanel/IdCard").Get<InputField>()!.text = number;
        game.Tap("AACertificationPanel/Submit");
        game.Until("实名认证成功");
        game.UntilGone("AACertificationPanel/Submit");
        Assert.True(AntiAddictionManager.identified);
        record = TcbUtil.userData.aaData;
        // The record keeps the name in full, but of the number just the first two digits and the
        // date of birth.
        Assert.Equal(("林雪", "11****19900315****"), (record.realName, record.idCard));
        game.Until(() => !AntiAddictionManager.isTicking);
        Assert.Equal(record.pi, game.world.Run(call => call.FindAccount(TcbUtil.userData.uid)!.user.aaData.pi));

        game.Tap("开始游戏");
        game.Until(() => SceneLoader.currentSceneName == Scene.Main && MainViewPanel.instance != null, 30);
        Assert.False(UIManager.IsPanelShow<AntiAddictionPanel>());

        // The settings window opens the form, which for a certified player is only the notice.
        game.Until(() => UIManager.IsPanelShow<MailPanel>());
        game.Tap("MailPanel/Close");
        game.Rest();
        game.Open<SettingsPanel>();
        game.Tap("Certification");
        game.Until("您已完成实名认证");
        Assert.True(game.Sees("林*　11****19900315****"));
        Assert.False(game.Sees("AACertificationPanel/Submit") || game.Sees("AACertificationPanel/IdCard"));

        // The host of the form goes with it, not lingering empty in front of the settings.
        game.Tap("AACertificationPanel/Close");
        game.Until(() => !UIManager.IsPanelShow<AntiAddictionPanel>());
        // The last of the showing panels is the one in front.
        Assert.Equal(nameof(SettingsPanel), UIManager.showingPanels[^1].GetType().Name);
        game.Parity();

        var files = Directory.EnumerateFiles(AppEnvironment.dataFolder, "*", SearchOption.AllDirectories);
        // Searches the data folder with its subfolders, apart from files named lock: the number
        // must not be stored in full, even though the client and the server both handled it.
        Assert.DoesNotContain(files, file => Path.GetFileName(file) != "lock" && Read(file).Contains(number));
    });

    [Fact]
    public void AMinorIsStoppedByTheCurfewEvenIfItFellBehindTheStartHint() =>
        Scenario.With("--Server:NewAccount:Identity=Minor", "--start", "2027-03-10T21:59:30+08:00").Play(game =>
        {
            game.Begin();
            // Stays at this value if the event does not come, which the range check below then
            // catches.
            var nightFell = DateTimeOffset.MinValue;
            AntiAddictionManager.OnTriggerNightLimit += () => nightFell = WallClock.localNow;
            PressStart(game);
            game.Until("进入游戏", 30);
            Assert.Equal(AADescription.childRules, game.TextOf("AAHintPanel/Content"));
            Assert.False(game.Sees("AAHintPanel/Certify"));

            // The curfew falls while the player reads the hint, before the clock of the game listens.
            game.Until(() => AntiAddictionManager.isNightLimited, 40);
            var curfew = new DateTimeOffset(2027, 3, 10, 22, 0, 0, TimeSpan.FromHours(8));
            Assert.InRange(nightFell, curfew.AddSeconds(-1), curfew.AddSeconds(1));
            // The hint appeared before the curfew and its button still works; the player is
            // stopped after going on.
            game.Tap("进入游戏");
            game.Until(AADescription.NIGHT_STRICT_LIMIT, 30);
            Assert.False(game.Sees("AAHintPanel/Certify"));
            game.Tap("AAHintPanel/Confirm");
            game.Until(() => SceneLoader.currentSceneName == Scene.Home && !SceneLoader.isLoading, 30);

            game.Until("开始游戏", 30);
            game.Tap("开始游戏");
            game.Until(AADescription.NIGHT_STRICT_LIMIT, 30);
            // A new start after the curfew is refused without offering the way in.
            Assert.False(game.Sees("进入游戏"));
            game.Tap("AAHintPanel/Confirm");

            // Signing out stops the counting for good: the next account must not be charged for this one's seconds.
            game.Tap("Logout");
            game.Until("发行商账号登录", 30);
            // Leaves two seconds in which a count started again after the sign-out would show.
            game.Wait(2);
            Assert.False(AntiAddictionManager.isTicking);
            game.Parity();
        });

    [Fact]
    public void AMinorsDailyTimeEndsAtOneAndAHalfHoursOrThreeOnAHolidayAndPaymentsStopAtTheMonthsLimit() =>
        Scenario.With("--Server:NewAccount:Identity=Minor", "--start", "2027-03-10T10:00:00+08:00").Play(game =>
        {
            // Leaves one second of play today and 50 yuan of the month's 200.
            game.Begin(account => (account.user.aaData.childPlayedTime, account.user.aaData.childMonthCharge) =
                (AADefine.CHILD_COMMON_DURATION - 1, 150));

            // With a second left, the start's own check uses it up.
            PressStart(game);
            game.Until(AADescription.ChildLimit(isHoliday: false), 30);
            Assert.False(game.Sees("进入游戏"));
            game.Settle();
            Assert.Equal(AADefine.CHILD_COMMON_DURATION, ServerAA(game).childPlayedTime);
            game.Tap("AAHintPanel/Confirm");

            // From 70 seconds before the limit: the minute's upload, then the limit at its second.
            game.OnServer(account => account.user.aaData.childPlayedTime = AADefine.CHILD_COMMON_DURATION - 70);
            PressStart(game);
            game.Until("进入游戏", 30);
            game.Tap("进入游戏");
            var record = TcbUtil.userData.aaData;
            // The start counts 1 second and the upload comes after 61 more, so the server stands 8
            // seconds under the limit while the client counts on.
            game.Until(() => ServerAA(game).childPlayedTime == AADefine.CHILD_COMMON_DURATION - 70 + 1 + 61, 70);
            game.Until(() => record.childPlayedTime == AADefine.CHILD_COMMON_DURATION - 1, 20);
            Assert.False(AntiAddictionManager.isChildTimeLimited);
            game.Until(() => AntiAddictionManager.isChildTimeLimited, 1.1);
            game.Until(AADescription.ChildLimit(isHoliday: false), 30);

            // 150 yuan this month at 14: 50 more is the most, and then nothing.
            Assert.Equal(14, AntiAddictionManager.age);
            // The limit itself is allowed: 150 + 50 = 200 passes, 201 does not. Checking an amount
            // does not count it; RecordRecharge does.
            Assert.Equal((false, AADescription.youngerCharge), AntiAddictionManager.CheckRechargeable(51));
            Assert.Equal((true, (string?)null), AntiAddictionManager.CheckRechargeable(50));
            AntiAddictionManager.RecordRecharge(50);
            Assert.Equal((false, AADescription.youngerCharge), AntiAddictionManager.CheckRechargeable(1));
            game.Settle();
            Assert.Equal(200u, ServerAA(game).childMonthCharge);
            game.Tap("AAHintPanel/Confirm");
            game.Until(() => SceneLoader.currentSceneName == Scene.Home && !SceneLoader.isLoading, 30);

            // Labour Day: the new day starts from nothing, and the limit is three hours.
            game.Clock((new DateTimeOffset(2027, 5, 2, 10, 0, 0, TimeSpan.FromHours(8)) - WallClock.localNow).TotalSeconds);
            // Written after the clock has moved, so that it counts for the new day, and leaves 5
            // seconds.
            game.OnServer(account => account.user.aaData.childPlayedTime = AADefine.CHILD_HOLIDAY_DURATION - 5);
            PressStart(game);
            game.Until("进入游戏", 30);
            Assert.True(AntiAddictionManager.isInHoliday);
            game.Tap("进入游戏");
            game.Until(AADescription.ChildLimit(isHoliday: true), 30);
            Assert.Equal(AADefine.CHILD_HOLIDAY_DURATION, TcbUtil.userData.aaData.childPlayedTime);
            game.Parity();
        });

    [Fact]
    public void AnAdIsWatchedClosedEarlyOrReplacedByATicketAndHoldsGameTimeWhileItPlays() => Scenario.Play(game =>
    {
        game.Begin();
        var plays = 0;
        // Counts the plays reported: none for a video closed early, one for a whole video and one
        // for a ticket.
        Analytics.OnEvent += (name, _) => plays += name == "Ad_Plays" ? 1 : 0;
        var page = game.Open<HirePanel>().GetPage<HirePage>()!;
        var roster = GameData.current.characterDatas.Count;

        game.Tap(page.freeHireButton);
        game.Until("AdVideoView/Close", 5);
        Assert.Equal(0, Time.timeScale);
        game.Wait(1);
        // Escape closes the video before its end. That must bring no hero and count no play, yet
        // give back game time, input and the button.
        game.Key("Escape");
        game.Until(RewardVideo.ClosedEarlyMessage);
        Assert.False(UIManager.IsPanelShow<MessageBox>());
        Assert.Equal((1f, false, roster), (Time.timeScale, UIBlocker.isBlocking, GameData.current.characterDatas.Count));
        Assert.True(page.freeHireButton.interactable);
        Assert.Equal(0, plays);

        game.Tap(page.freeHireButton);
        game.WatchAd();
        game.Until("DrawHeroInfoPanel/Confirm");
        CloseDraw(game, roster + 1);
        Assert.Equal((1f, roster + 1), (Time.timeScale, GameData.current.characterDatas.Count));
        // The day's free hire is spent by the whole video; the one closed early did not use it up.
        Assert.True(page.freeHireButton.looksUnavailable && game.Sees("今日次数已用完"));
        game.Parity();

        // The next day a ticket stands in for the video.
        game.Tap("Back");
        game.Rest();
        game.Clock(24 * 60 * 60);
        game.Edit(account => account.player.AddItem(MaterialData.AD_TICKET_ID, 1));
        // Back left the old page, so the page is taken anew from the panel opened now.
        page = game.Open<HirePanel>().GetPage<HirePage>()!;
        Assert.False(page.freeHireButton.looksUnavailable);
        game.Tap(page.freeHireButton);
        game.Until("DrawHeroInfoPanel/Confirm");
        Assert.False(game.Sees("AdVideoView/Close"));
        CloseDraw(game, roster + 2);
        Assert.Equal((0, roster + 2), (DataBridge.GetWarehouseItemCountById(MaterialData.AD_TICKET_ID), GameData.current.characterDatas.Count));
        Assert.Equal(2, plays);
        game.Parity();
    });

    [Fact]
    public void ARevivalVideoHoldsTheDefeatPanelsCountdownSoTheRetryCannotBeatIt() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            Presets.PassedUpTo(account, GameDefine.TOTAL_CHAPTER_COUNT, 5);
            // A ticket can stand in for a video, as it does for the free hire, so none may be left
            // here.
            account.player.RemoveItem(MaterialData.AD_TICKET_ID, account.player.GetItemCount(MaterialData.AD_TICKET_ID));
        });
        var battle = CampaignHudTests.StartCampaign(game);
        var lose = battle.battleUI.losePanel;
        game.Until(() => lose.isShow, 900);
        game.Until(() => game.CanTap("Revive"));
        // Taken before the tap, as the value at which the countdown has to stand still.
        var countdown = lose.reviveCountdown;
        game.Tap("Revive");
        game.Until("AdVideoView/Finish", RewardVideo.LoadSeconds + RewardVideo.PlaySeconds + 1);
        // The video has played but is not closed yet. Waiting for another TIMER gives a countdown
        // that still ran behind it time to move on.
        game.Wait(LosePanel.TIMER);
        Assert.Equal((true, countdown), (lose.isShow, lose.reviveCountdown));

        game.Tap("AdVideoView/Finish");
        game.Until(() => !lose.isShow);
        Assert.True(lose.isRevived);
        // Revival has to bring back the whole blue team, not merely close the panel.
        game.Until(() => battle.blueTeam.TrueForAll(unit => !unit.isDead));
        game.Parity();
    });

    /// <summary>
    /// Loads Home first, so it can be called from another scene or again from Home. It does not
    /// wait for the answer to the tap, because that differs: the hint with the way into the game,
    /// or a limit. The caller waits for the one it expects.
    /// </summary>
    private static void PressStart(Driver game)
    {
        SceneLoader.LoadScene(Scene.Home);
        game.Until(() => SceneLoader.currentSceneName == Scene.Home && !SceneLoader.isLoading, 30);
        game.Until("开始游戏", 30);
        game.Tap("开始游戏");
    }

    /// <summary>The first 1-star hero also asks once whether such heroes should be dismissed by themselves.</summary>
    private static void CloseDraw(Driver game, int roster)
    {
        game.Tap("DrawHeroInfoPanel/Confirm");
        // Waits for whichever comes first: the roster at its new total, or the question, which is
        // declined so that the hero stays.
        game.Until(() => GameData.current.characterDatas.Count == roster || game.Sees("MessageBox/Cancel"));
        if (game.Sees("MessageBox/Cancel")) game.Tap("MessageBox/Cancel");
        game.Until(() => GameData.current.characterDatas.Count == roster);
    }

    /// <summary>Also a file that the server holds open.</summary>
    private static string Read(string file)
    {
        // Sharing for writing and deletion lets the file open beside a handle that writes to it;
        // on Windows a plain read would fail with a sharing violation.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Runs in the server's world and finds the account by the client's uid, so it shows what the
    /// server holds and not the client's copy.
    /// </summary>
    private static AAData ServerAA(Driver game) =>
        game.world.Run(call => call.FindAccount(TcbUtil.userData.uid)!.user.aaData);

    /// <summary>
    /// Multiplies each digit by its weight and uses the sum modulo 11 as an index into the check
    /// characters. For AdultNumberFront the sum is 190 and the remainder 3, which gives 9; a
    /// remainder of 2 gives X. The front must have 17 digits, one for each weight.
    /// </summary>
    private static string WithCheckCharacter(string front)
    {
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        return front + "10X98765432"[front.Select((digit, i) => (digit - '0') * weights[i]).Sum() % 11];
    }
}
