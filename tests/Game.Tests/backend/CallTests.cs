/*
 * Checks the calls a client makes to the backend: retries, token renewal, answers given without
 * the network, order, sign-in across a restart, and what may reach the log. The network is
 * disturbed through game.network and time through game.Clock, and the outcome is compared with the
 * server's own record. Events and Drain turn the client's request events into a short string, so
 * one comparison shows how many attempts were made and in what order. The parity tests at the end
 * check the comparison of client and server data that other tests rely on.
 */
namespace Frostline.Game.Tests;

public class CallTests
{
    /// <summary>
    /// A property builds a new request at each use, so two calls never share one object.
    /// </summary>
    private static ApplyRewardRequest tenGold => new(1, 10, 0, 0, 0, null, null, null);

    [Fact]
    public void ALostReplyIsRetriedAndAppliesOnce() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        game.AllowError("The network");
        var events = Events();

        game.network.repliesToDrop = 3;
        Assert.True(game.Await(TcbUtil.CallAsync(tenGold)).succeed);
        // Three replies are lost and the fourth arrives, which makes four request and response
        // pairs. The gold is 2000 + 10; had the server applied each attempt, it would be 2040.
        Assert.Equal(("<><><><>", 2010), (Drain(events), (int)game.serverRecord.gold));

        game.network.isDown = true;
        Assert.Equal("网络连接失败", game.Await(TcbUtil.CallAsync(tenGold)).msg);
        Assert.Equal("<><><><>", Drain(events));
        // The captcha request throws where the login returns a message, and neither is retried:
        // two pairs for two calls. The countdown stays at 0 because no message was sent.
        Assert.IsType<NetworkException>(Record.Exception(() => game.Await(TcbUtil.RequestSmsCaptchaAsync("13800000000"))));
        Assert.Equal("登录失败：网络异常", game.Await(TcbUtil.LoginWithKivo("uid", "state")).msg);
        Assert.Equal(("<><>", 0), (Drain(events), TcbUtil.captchaTimer.CurrentValue));

        game.network.isDown = false;
        // A refusal by the server is a final answer, so there is one pair and no retry.
        Assert.Equal("参数错误：gold", game.Await(TcbUtil.CallAsync(tenGold with { gold = -1 })).msg);
        Assert.Equal("<>", Drain(events));
    });

    [Fact]
    public void AnExpiredTokenIsRefreshedEvenTwiceAndADeadOneIsReported() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        var events = Events();

        game.Clock(TimeSpan.SecondsPerDay);
        Assert.True(game.Await(TcbUtil.CallAsync(tenGold)).succeed);
        // One pair renews the token and one carries the call.
        Assert.Equal("<><>", Drain(events));

        // The device sleeps between the refresh and the call, and the new token has run out too: it is renewed again.
        var attempts = 0;
        void SleepAfterTheRefresh()
        {
            // The handler runs as a request is announced, so on the second one the clock jumps
            // after the token was renewed but before the call is done.
            if (++attempts == 2) ((VirtualClock)Stage.current.clock).Advance(TimeSpan.FromHours(2));
        }

        TcbUtil.OnRequest += SleepAfterTheRefresh;
        game.Clock(TimeSpan.SecondsPerDay);
        Assert.True(game.Await(TcbUtil.CallAsync(tenGold)).succeed);
        TcbUtil.OnRequest -= SleepAfterTheRefresh;
        // Three pairs this time: the lost day costs one renewal, the two hours another, and the
        // call itself is the third.
        Assert.Equal("<><><>", Drain(events));

        game.AllowError("TOKEN_EXPIRED");
        game.OnServer(account => account.call.EndSession(account.uid));
        var callsBefore = game.network.calls;
        // With triggerEvent off, the request and response events stay silent, but expiry and the
        // final failure are still reported. The attempts must therefore be counted on the network
        // instead of in the event string.
        Assert.Equal("ACCESS_TOKEN_EXPIRED", game.Await(TcbUtil.CallAsync(tenGold, triggerEvent: false)).msg);
        Assert.Equal(("EEEEF", 5), (Drain(events), game.network.calls - callsBefore));

        Assert.Equal("登出成功", game.Await(TcbUtil.LogoutAsync()).msg);
        Assert.Equal("未登录", game.Await(TcbUtil.CheckAuthAsync("1.0.0", "device")).msg);
        Assert.NotEmpty(TcbUtil.userData.uid);
    });

    [Fact]
    public void WhatCanBeAnsweredAtHomeIsNeverSent() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        // The counter is read before the array below is built, because building it already awaits
        // the calls.
        var (events, callsBefore) = (Events(), game.network.calls);
        var user = TcbUtil.userData;
        (SimpleResponse reply, int code, string msg)[] cases =
        [
            (game.Await(TcbUtil.LoginWithKivo("", "state")), 0, "参数错误"),
            (game.Await(TcbUtil.LoginWithWechatAsync("", "1.0.0", "device")), 0, "参数错误"),
            (game.Await(TcbUtil.LoginWithAppleAsync("", "1.0.0", "device")), 0, "参数错误"),
            (game.Await(TcbUtil.RequestSmsCaptchaAsync("12800000000")), 0, "手机号码格式错误"),
            (game.Await(TcbUtil.RegisterAsync("1380000000", "1", "pw", "pw")), 0, "手机号码格式错误"),
            (game.Await(TcbUtil.ChangeAvatar(user.avatar!)), 1, ""),
            (game.Await(TcbUtil.Rename(user.username)), 1, ""),
            (game.Await(TcbUtil.Rename("  ")), 0, "昵称不能为空"),
        ];

        // Code 0 marks a refused input. Code 1 marks a change to the value already held, which
        // succeeds without being sent.
        Assert.All(cases, @case => Assert.Equal((@case.code, @case.msg), (@case.reply.code, @case.reply.msg)));
        Assert.Equal(("", 0), (Drain(events), game.network.calls - callsBefore));
    });

    [Fact]
    public void ARetriedCallIsNotOvertaken() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        // The expired token forces the first call to renew it, which gives the second call a
        // chance to get ahead.
        game.Clock(TimeSpan.SecondsPerDay);
        var first = TcbUtil.CallAsync(new RenameRequest("先"));
        // Two frames let the first call get under way before the second is made.
        game.Frames(2);
        game.Await(Task.WhenAll(first, TcbUtil.CallAsync(new RenameRequest("后"))));
        // The later name must win; had the second call overtaken the first, 先 would have been
        // written last.
        game.OnServer(account => Assert.Equal("后", account.user.username));
    });

    [Fact]
    public void ARegisteredPlayerIsStillSignedInAfterARestart()
    {
        const string Mobile = "13800000000", Password = "snow-fox-1";
        // Declared outside both runs, so the second can compare its characters with those of the
        // first.
        var record = "";
        Scenario.bare.Play(game =>
        {
            game.ConnectBackend();
            Assert.True(game.Await(TcbUtil.RequestSmsCaptchaAsync(Mobile)).succeed);
            game.Wait(1);
            // 29 after one second means that the countdown began at 30. The 40 seconds that follow
            // run well past its end, where it must stop at 0 and not go below.
            Assert.Equal(29, TcbUtil.captchaTimer.CurrentValue);
            game.Wait(40);
            Assert.Equal(0, TcbUtil.captchaTimer.CurrentValue);

            var captcha = game.Await(StandInAccounts.ReadSmsAsync(Mobile)).data;
            Assert.True(game.Await(TcbUtil.RegisterAsync(Mobile, captcha, Password, Password)).succeed);
            Assert.Equal("账号或密码错误", game.Await(TcbUtil.LoginAsync(Mobile, "guess", "1.0.0", TcbUtil.deviceId)).msg);
            Assert.Equal("登录成功", game.Await(TcbUtil.LoginAsync(Mobile, Password, "1.0.0", TcbUtil.deviceId)).msg);

            IllegalWordDetection.Init(["坏词"]);
            Assert.Equal("昵称中包含敏感词汇", game.Await(TcbUtil.Rename("有坏词")).msg);
            // The spaces around the name must be gone from what is stored.
            game.Await(TcbUtil.Rename(" 雪狐 "));
            Assert.Equal("雪狐", TcbUtil.userData.username);
            game.Edit(Presets.MidGame);
            record = GameJson.Serialize(GameData.current.characterDatas);

            ProtectedStorage.Set("password", Password);
            var file = Path.Combine(AppEnvironment.dataFolder, ProtectedStorage.FileName);
            Assert.DoesNotContain(Password, File.ReadAllText(file));
            // Windows has no Unix file modes to read. The return ends this run only; the restart
            // below is still played.
            if (OperatingSystem.IsWindows()) return;

            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }, game =>
        {
            game.Resume();
            Assert.Equal(("雪狐", Password), (TcbUtil.userData.username, ProtectedStorage.Get("password")));
            Assert.Equal(record, GameJson.Serialize(GameData.current.characterDatas));
            game.Parity();
        });
    }

    [Fact]
    public void NoSecretReachesTheLog() => Scenario.bare.Play(game =>
    {
        const string Mobile = "13900000000", Password = "ice-shelf-7";
        var log = new List<string>();
        Log.OnMessage += entry =>
        {
            // A List cannot take additions from several threads at once, so the lock covers
            // entries logged off the test's thread.
            lock (log) log.Add(entry.ToString());
        };
        game.AllowError("");
        game.ConnectBackend();
        game.Await(TcbUtil.RequestSmsCaptchaAsync(Mobile));
        var captcha = game.Await(StandInAccounts.ReadSmsAsync(Mobile)).data;
        game.Await(TcbUtil.RegisterAsync(Mobile, captcha, Password, Password));
        // The wrong password contains the right one, so a log line that quotes the refused attempt
        // is caught by the same search.
        game.Await(TcbUtil.LoginAsync(Mobile, Password + "!", "1.0.0", TcbUtil.deviceId));
        game.Await(TcbUtil.LoginAsync(Mobile, Password, "1.0.0", TcbUtil.deviceId));
        game.Await(ProtobufWebSocketClient.main.ConnectAsync());
        var refreshToken = ProtectedStorage.Get(CloudApp.RefreshTokenKey(TcbUtil.app.environment))!;

        // Failures are where a careless message would carry what was sent.
        game.network.repliesToDrop = 1;
        // The name sent is the password itself, so a message that quotes the failed request would
        // give it away.
        game.Await(TcbUtil.CallAsync(new RenameRequest(Password)));
        game.OnServer(account => account.call.EndSession(account.uid));
        ProtobufWebSocketClient.main.Reconnect();
        game.Wait(5);
        game.Await(TcbUtil.CallAsync(new ViewPrivacyPolicyRequest()));
        ProtobufWebSocketClient.main.Close();
        game.Wait(1);

        var aaData = TcbUtil.userData.aaData;
        // This shows that the refused connection was logged at all; without it the checks below
        // would pass on an empty log.
        Assert.Contains(log, line => line.Contains("401"));
        // The last two entries are names of address parameters, so a logged address is caught
        // whatever values it carries.
        Assert.All(
            new[] { Password, captcha, refreshToken, aaData.idCard!, aaData.pi!, "uid=", "deviceId=" },
            secret => Assert.DoesNotContain(log, line => line.Contains(secret)));
    });

    [Fact]
    public void APreparedPlayerBeginsOnTheHubAndComesBackToIt() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Await(MissionManager.CompleteMainMissionAsync());
        game.Parity();
    }, game =>
    {
        game.Continue();
        // The mission completed in the first run has moved the index to 1, and the new run must
        // find that state on the server.
        Assert.Equal((Scene.Main, 1), (SceneLoader.currentSceneName, GameData.current.flags.mainMissionIndex));
    });

    [Fact]
    public void ParityNamesWhatDiffers() => Scenario.bare.Play(game =>
    {
        game.SignIn(Presets.MidGame);
        // These three steps must not count as differences: the order of the characters, the online
        // seconds, and whatever asking for a battle team leaves in the client's data.
        GameData.current.characterDatas.Reverse();
        GameData.current.onlineSeconds++;
        GameData.current.GetBattleTeam(BattleFieldType.ColdArea);
        game.Parity();

        var hero = GameData.current.characterDatas[0];
        hero.level++;
        GameData.current.flags.normalGuideIndexs.Add(3);
        var failure = Assert.Throws<StepFailedException>(game.Parity).Message;
        // The path names the character by uuid, not by position, so it still points to the right
        // one after the reversal above.
        Assert.Contains($"characterDatas.{hero.uuid}.level: the client has 2, the server 1", failure);
        Assert.Contains("flags.normalGuideIndexs: the client has [3], the server []", failure);
    });

    /// <summary>
    /// Records events as letters: &lt; for a request, &gt; for a response, E for an expired token
    /// and F for a failed retry. The handlers stay attached, so a test calls this once and keeps
    /// the list.
    /// </summary>
    private static List<char> Events()
    {
        var events = new List<char>();
        TcbUtil.OnRequest += () => events.Add('<');
        TcbUtil.OnResponse += () => events.Add('>');
        TcbUtil.OnTokenExpired += () => events.Add('E');
        TcbUtil.OnRetryFailed += _ => events.Add('F');
        return events;
    }

    /// <summary>
    /// Empties the list as it reads it, so the next comparison covers only what happened since this
    /// one.
    /// </summary>
    private static string Drain(List<char> events)
    {
        var text = string.Concat(events);
        events.Clear();
        return text;
    }
}
