/*
 * Checks what holds for calls in general, whichever command they carry: parsing and refusing bad
 * input, sign-in over HTTP, claims that name a past day, repeated ids, concurrency and rollback.
 * Further tests cover the start of the server on its data folder, with a damaged database or a
 * second user. Several use `Restart` to drop the running world; the next use of `world` opens it
 * again from the same folder, so what is found then must have come from storage.
 */
namespace Frostline.Server.Tests;

public class CallTests : ServerTest
{
    /// <summary>
    /// Ends in a comma, so that a case can append its own `onlineSeconds` and the closing brace.
    /// `Missions` is completed in the same way.
    /// </summary>
    private const string Timers = "{'command':'uploadTimers','totalPlayedSeconds':'1','offlineSeconds':'1',";
    private const string Missions = "{'command':'refreshMissionProgress','mainMissionValue':1,'weeklyMissionProgressDict':{},";

    /// <summary>
    /// The null lists stand for a reward without items.
    /// </summary>
    private static readonly ApplyRewardRequest s_TenGold = new(1, 10, 0, 0, 0, null, null, null);

    /// <summary>
    /// The columns are the function called, the payload and a text the refusal must contain, which
    /// for a bad field is often the field's name. Payloads use single quotes for legibility and get
    /// double quotes before they are sent. A command is only known within its function, so
    /// `getServerConfig` is unknown to `account`. Field names match regardless of case:
    /// `ONLINESECONDS` with -1 is refused even though a valid `onlineSeconds` precedes it.
    /// </summary>
    [Theory]
    [InlineData("data", "", "格式")]
    [InlineData("data", "[1]", "格式")]
    [InlineData("data", "{'command':'uploadTimers'", "格式")]
    [InlineData("data", "{} {}", "格式")]
    [InlineData("data", "{'command':{}}", "未知的命令")]
    [InlineData("nowhere", "{'command':'completeMainMission'}", "未知的命令")]
    [InlineData("account", "{'command':'getServerConfig'}", "未知的命令")]
    [InlineData("admin", "{'command':'addGold','count':1}", "管理员")]
    [InlineData("pay", "{'command':'verifyReceipt','receipt':'r'}", "不支持")]
    [InlineData("account", "{'command':'rename'}", "newName")]
    [InlineData("account", "{'command':'rename','newName':null}", "newName")]
    [InlineData("account", "{'command':'setPrivacyPolicyAgreed','agreed':'maybe'}", "agreed")]
    [InlineData("data", Timers + "'onlineSeconds':'-1'}", "onlineSeconds")]
    [InlineData("data", Timers + "'onlineSeconds':1.5}", "onlineSeconds")]
    [InlineData("data", Timers + "'onlineSeconds':'9999999999'}", "参数错误")]
    [InlineData("data", Timers + "'onlineSeconds':1,'ONLINESECONDS':-1}", "onlineSeconds")]
    [InlineData("data", Missions + "'dailyMissionProgressDict':{'0':-1}}", "dailyMissionProgressDict")]
    [InlineData("data", Missions + "'dailyMissionProgressDict':{'first':1}}", "参数错误")]
    [InlineData("data", Missions + "'dailyMissionProgressDict':{},'day':'01/20/2025'}", "day")]
    [InlineData("data", Missions + "'dailyMissionProgressDict':{},'day':20250120}", "day")]
    [InlineData("data", "{'command':'edgeZone','operation':'finished','zoneType':9,'isWin':true}", "zoneType")]
    [InlineData("data", "{'command':'edgeZone','zoneType':0,'isWin':true}", "未知的命令")]
    [InlineData("data", "{'command':'modifyStatData','override':true,'key':'totalGold','value':{'$type':'WeaponData'}}", "value")]
    [InlineData("battle", "{'command':'uploadBattleTeam','battleFieldType':0,'team':[1,2,3,4,5,6]}", "team")]
    public void BadInputIsRefused(string function, string payload, string msg) =>
        NewPlayer().Refused(function, payload.Replace('\'', '"'), msg);

    [Fact]
    public void TheHttpFormServesNothingThatNeedsASignIn()
    {
        Assert.True(Post<ServerConfig>(new GetServerConfigRequest()).data.isRunning);
        Assert.False(Post<object>(new RenameRequest("狐")).succeed);
        // Names a player that exists, so that the failure cannot be put down to an unknown target.
        Assert.False(Post<object>(new FetchGameDataRequest(targetUid: NewPlayer().uid)).succeed);
    }

    /// <summary>
    /// Every use of a daily allowance that names a day the server has begun anew since is refused, so that none is paid for
    /// from the new day while the client counts it in the old one; one that names today, or no day, is served.
    /// </summary>
    [Fact]
    public void AClaimOfADayThatHasEndedIsRefused()
    {
        var player = NewPlayer(account => (account.player.snowFoxBadge, account.player.flags.fastExploreTimes) = (1000, 1));
        // Must be read before the clock moves, as it is the day the stale claims will name.
        var yesterday = ResetRules.GetDay(clock.now);
        clock.Advance(days: 1);

        // Each entry builds its request from a day. A new command that draws on a daily allowance
        // and takes a day belongs in this list.
        Func<DateOnly?, Request>[] claims =
        [
            day => new FastExploreRequest(day),
            day => new HireRequest(isFree: true, day: day),
            day => new SpinTurntableRequest(byAd: true, day),
            day => new ReceiveDailyWelfareRequest(DailyWelfareType.Gold, day),
            day => new GetSignRewardRequest(WelfareSignType.SevenDaySignIn, day),
            day => new GetPackageRequest(MallPackageType.DailyGiftPack, 0, day),
            day => new STSReceiveDailyRewardRequest(day),
            day => new SurfaceDetectEnterRequest(day),
            day => new ArenaFetchOpponentsRequest(ArenaType.JointTraining, autoRefresh: false, day),
            day => new ArenaEnterBattleRequest(ArenaType.JointTraining, 0, day),
            day => new TradeRefreshRequest(isFree: false, 1, day),
            day => new RefreshMRDRequest(day),
        ];
        foreach (var claim in claims) player.Refused(claim(yesterday), "新的一天");

        player.Ok(new FastExploreRequest(yesterday.AddDays(1)));
        player.Ok(new FastExploreRequest());
        // The new day reset the count from 1 to 0, and the two accepted explores made it 2. The
        // first was free and the second cost 50; without the reset both would have been charged
        // for.
        Assert.True(player.record is { snowFoxBadge: 1000 - 50, flags.fastExploreTimes: 2 });
    }

    [Fact]
    public void ARepeatedIdAppliesOncePerPlayerEvenAfterARestart()
    {
        var (ann, bob) = (NewPlayer(FirstLevelWon), NewPlayer(FirstLevelWon));
        var payload = GameJson.Serialize(new CompleteMainMissionRequest());
        // The last argument is the call's id. Ann sends it twice, with a restart in between, and
        // Bob sends the same one.
        var first = world.CallFunction(ann.uid, "data", payload, "id");
        Restart();

        // The repeat must give the first answer again without running the command, or Ann's
        // mission index would reach 2. Bob's index of 1 shows that ids are kept apart by player.
        Assert.Equal(first, world.CallFunction(ann.uid, "data", payload, "id"));
        world.CallFunction(bob.uid, "data", payload, "id");
        Assert.Equal((1, 1), (ann.record.flags.mainMissionIndex, bob.record.flags.mainMissionIndex));
    }

    [Fact]
    public void ConcurrentCallsLoseNoUpdate()
    {
        var player = NewPlayer();
        Parallel.For(0, 100, _ => player.Ok(s_TenGold));
        // 2000 at the start plus 100 calls of 10 gold; a lost update would leave less.
        Assert.Equal(3000, player.record.gold);
    }

    [Fact]
    public void ARefusalTakesBackWhatTheHandlerHadChanged()
    {
        // With the experience at int.MaxValue one more point overflows, while the 10 gold in the
        // same request could be paid by itself. The clock then moves on, so the refused call is
        // also the player's first of a new day.
        var player = NewPlayer(account => account.player.commanderExp = int.MaxValue);
        clock.Advance(days: 1);
        player.Refused(s_TenGold with { commanderExp = 1 }, "超出范围");
    }

    [Fact]
    public void AFailureStoresAndSendsNothing()
    {
        var player = NewPlayer();
        // Touches three kinds of result at once: a mail with its push, state of the account and
        // state shared by the world.
        void Change(Account account)
        {
            account.SendMail("标题", "正文", Reward.Of(RewardType.Gold, 5));
            account.State<Counter>().count++;
            account.call.WorldState<Counter>().count += 10;
        }

        Assert.Throws<DivideByZeroException>(() => player.Edit(account =>
        {
            Change(account);
            // Thrown after the changes, so that all of them are pending when the call fails.
            throw new DivideByZeroException();
        }));
        // The same change now succeeds. Had anything of the failed call survived, there would be
        // two mails or pushes, or counts of 2 and 20.
        player.Edit(Change);

        var pushed = GameJson.Deserialize<MailData>(Assert.IsType<Proto.Mail>(Assert.Single(player.pushes)).data);
        Assert.Equivalent(Assert.Single(player.record.mails, mail => mail.title == "标题"), pushed);
        Assert.Equal((1, 10), player.Read(account => (account.State<Counter>().count, account.call.WorldState<Counter>().count)));
    }

    /// <summary>
    /// Ids must not be derived from the seed alone, or a restarted server would hand out uids that
    /// are already taken.
    /// </summary>
    [Fact]
    public void ARestartWithTheSameSeedMakesNewIds()
    {
        var first = NewPlayer().uid;
        Restart();
        Assert.NotEqual(first, NewPlayer().uid);
    }

    // The header, the first tables, and the four bytes that hold the schema's version.
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4096, 8192)]
    [InlineData(60, 4)]
    public void ADamagedOrNewerDatabaseIsReportedAndLeftAlone(int offset, int length)
    {
        // Creates the database with a player in it, so that there is a file to damage.
        NewPlayer();
        Restart();
        var file = Path.Combine(folder, "frostline.db");
        var damaged = File.ReadAllBytes(file);
        // For the version case the four bytes become 0x55555555, far above any version in use.
        damaged.AsSpan(offset, length).Fill(0x55);
        File.WriteAllBytes(file, damaged);

        // Reading `world` is what opens the database, so the exception surfaces here. The message
        // has to name the file.
        Assert.Contains(file, Assert.Throws<StartupException>(() => world).Message);
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    [Fact]
    public void ADataFolderHasOneUserAtATime()
    {
        using (DataFolderLock.Take(folder))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolderLock.Take(folder)).Message);
        }

        // Once released, the folder can be taken again.
        DataFolderLock.Take(folder).Dispose();

        // A folder on a file system mounted read-only refuses the lock file too, and must not pass for another game.
        var readOnlyFileSystem = new IOException($"Read-only file system : '{folder}/lock'", 30);
        Assert.Equal(StorageFault.AtStart(folder, isDiskFull: false), DataFolderLock.Refusal(folder, readOnlyFileSystem).Message);
    }

    /// <summary>
    /// Serves as account state and as world state in the same test; the different steps, 1 and 10,
    /// show that the two are separate.
    /// </summary>
    private sealed class Counter
    {
        public int count;
    }

    private static void FirstLevelWon(Account account) => (account.player.topChapter, account.player.topLevel) = (1, 1);
}
