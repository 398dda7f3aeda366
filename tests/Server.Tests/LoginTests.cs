/*
 * Checks registration, sign-in by phone, nickname or outside service, captchas, one-use tickets
 * and the tokens that follow. The helpers chain the steps: Captcha or Proof obtains a code, and
 * SignIn posts the login, trades its ticket for tokens and returns the uid that Owner finds for
 * the access token, or null on refusal. Expiry is tested by moving the test clock, persistence by
 * Restart, and world.Run calls the server directly where no request is needed.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Server.Tests;

public class LoginTests : ServerTest
{
    /// <summary>
    /// The SQL in the large-server test repeats this number as a literal, so the two must change
    /// together.
    /// </summary>
    private const string Mobile = "13800000000";
    private const string Password = "snow-fox-1";

    /// <summary>
    /// Two separate secrets act as two devices. Once s_Device has read a phone's messages or
    /// authorised an outside id, s_OtherDevice is refused for the same one.
    /// </summary>
    private static readonly string s_Device = Secrets.New();
    private static readonly string s_OtherDevice = Secrets.New();

    [Fact]
    public void APhoneAccountSignsInWithItsPasswordUntilThatIsChanged()
    {
        Assert.Equal("注册成功", Register(Captcha()).msg);
        var uid = SignIn(new LoginRequest(Mobile, null, Password))!;
        // The test does not choose a nickname when registering, so it reads the account's name
        // before signing in with it.
        var name = world.Run(call => call.FindAccount(uid)!.user.username);
        Assert.Equal(uid, SignIn(new LoginRequest(null, name, Password)));
        Assert.Null(SignIn(new LoginRequest(Mobile, null, "wrong-password")));
        Assert.Null(SignIn(new LoginRequest(null, null, Password)));
        Assert.Equal("该手机号已注册", Register(Captcha()).msg);

        // The captcha decides: a wrong one is refused even with the current password beside it,
        // while a good one is enough with null in that place.
        Assert.False(Post<object>(new ModifyPasswordRequest(Mobile, "000000x", Password, "new-password")).succeed);
        Assert.True(Post<object>(new ModifyPasswordRequest(Mobile, Captcha(), null, "new-password")).succeed);
        Assert.Null(SignIn(new LoginRequest(Mobile, null, Password)));
        Assert.Equal(uid, SignIn(new LoginRequest(Mobile, null, "new-password")));

        Restart();
        // Latin1 turns each byte into one character, so the password would be found anywhere in
        // the binary file if it were stored as plain text.
        Assert.DoesNotContain("new-password", Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(folder, "frostline.db"))));
    }

    /// <summary>
    /// A server with a hundred thousand phone accounts, made straight in its tables: a sign-in by number or nickname finds
    /// the same accounts as ever, namesakes oldest first, and none steps through every account inside the call lock.
    /// </summary>
    [Fact]
    public void ASignInCostsNoMoreWithAHundredThousandPhoneAccounts()
    {
        Assert.Equal("注册成功", Register(Captcha()).msg);
        var uid = SignIn(new LoginRequest(Mobile, null, Password))!;
        // The real account takes the shared nickname before the others exist, which makes it the
        // oldest of the namesakes.
        world.Run(call => call.FindAccount(uid)!.user.username = "雪原同名");
        Restart();
        // Without pooling, disposing the connection really closes it, so no idle handle keeps the
        // database file open.
        using (var db = new SqliteConnection($"Data Source={Path.Combine(folder, "frostline.db")};Pooling=False"))
        {
            db.Open();
            using var fill = db.CreateCommand();
            // Number i becomes phone 150 plus eight digits and uid fake plus six, with the real
            // account's password hash. substr(uid, 5) gets i back; i % 20000 = 7 holds for 7,
            // 20007, 40007, 60007 and 80007, so five fakes share the nickname. The rest are named
            // from i % 10000. The LIKE filter keeps the real account's document out of the insert.
            fill.CommandText = """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100000)
                INSERT INTO logins SELECT 0, printf('150%08d', i), printf('fake%06d', i), password_hash
                    FROM n, (SELECT password_hash FROM logins WHERE account = '13800000000');
                INSERT INTO documents SELECT uid, 'UserData', json_object('uid', uid, 'username',
                    IIF(CAST(substr(uid, 5) AS INTEGER) % 20000 = 7, '雪原同名', printf('指挥官%04d', substr(uid, 5) % 10000)))
                FROM logins WHERE uid LIKE 'fake%';
                """;
            fill.ExecuteNonQuery();
        }

        // Every fake has the same password, so a namesake tried before the oldest would sign in instead.
        Assert.Equal(uid, SignIn(new LoginRequest(Mobile, null, Password)));
        Assert.Equal(uid, SignIn(new LoginRequest(null, "雪原同名", Password)));
        Assert.Equal("fake042042", SignIn(new LoginRequest("15000042042", null, Password)));
        // The phone is that of fake000007, which also carries the nickname, yet the older namesake
        // must be the one signed in.
        Assert.Equal(uid, SignIn(new LoginRequest("15000000007", "雪原同名", Password)));

        // The third smallest of the five times, the median, is the one judged, so one or two slow
        // calls on a busy machine do not fail the test.
        var times = new List<double>();
        for (var guess = 0; guess < 5; guess++)
        {
            // This local measures real time and hides the test clock of the same name inside the
            // loop.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Even guesses use an unknown nickname and odd ones an unknown number. A miss is the
            // dearest case for a scan, which would have to read to the end.
            var login = guess % 2 == 0 ? new LoginRequest(null, $"无此人{guess}", Password) : new LoginRequest($"1590000000{guess}", null, Password);
            Assert.Equal("账号或密码错误", Post<LoginTicket>(login, $"10.0.0.{guess}").msg);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        // Stepping through the accounts took over a tenth of a second; a look-up by index takes about a millisecond.
        Assert.True(times.Order().ElementAt(2) < 40, $"sign-ins took {string.Join(", ", times)} ms");
    }

    [Fact]
    public void ACaptchaIsShortLivedLimitedInTriesAndOnlyForItsPhone()
    {
        var code = Captcha();
        Assert.False(Post<string>(new ReadSmsRequest(Mobile, s_OtherDevice)).succeed);
        // Five wrong tries use the captcha up, so even the right code fails afterwards, and a new
        // one is refused until time has passed.
        for (var i = 0; i < 5; i++) Assert.False(Register("wrong").succeed);
        Assert.False(Register(code).succeed);
        Assert.False(Post<object>(new RequestSmsCaptchaRequest(Mobile)).succeed);

        clock.Advance(seconds: 30);
        code = Captcha();
        // The code is 300 seconds old here and no longer accepted, though nobody has tried it.
        clock.Advance(seconds: 300);
        Assert.False(Register(code).succeed);

        code = Captcha();
        Assert.True(Register(code).succeed);
        // Registering spent this code, so it cannot be used a second time for another purpose.
        Assert.False(Post<object>(new ModifyPasswordRequest(Mobile, code, null, "new-password")).succeed);
    }

    [Theory]
    [InlineData(LoginProvider.Publisher)]
    [InlineData(LoginProvider.Wechat)]
    [InlineData(LoginProvider.Apple)]
    public void AnOutsideLoginNeedsAFreshProofFromItsOwnService(LoginProvider provider)
    {
        // The services carry the proof differently: the publisher login names the id beside it,
        // Wechat sends it alone, and Apple wraps it as the idToken of serialized user info. The
        // default arm serves Apple, the only other provider in the theory.
        Request Login(string proof) => provider switch
        {
            LoginProvider.Publisher => new LoginWithKivoRequest("fox", proof),
            LoginProvider.Wechat => new LoginWithWechatRequest(proof),
            _ => new LoginWithAppleRequest(GameJson.Serialize(new AppleUserInfo("fox", idToken: proof))),
        };

        var proof = Proof(provider, "fox");
        var uid = SignIn(Login(proof));
        Assert.NotNull(uid);
        Assert.Equal(uid, SignIn(Login(Proof(provider, "fox"))));

        // This proof was already spent on the first sign-in.
        Assert.Null(SignIn(Login(proof)));
        Assert.Null(SignIn(Login("")));
        // The proof is fresh and for the same id but from another service: Wechat's for an Apple
        // login, Apple's for the other two.
        Assert.Null(SignIn(Login(Proof(provider == LoginProvider.Apple ? LoginProvider.Wechat : LoginProvider.Apple, "fox"))));
        Assert.NotEqual(uid, SignIn(Login(Proof(provider, "wolf"))));
        Assert.False(Post<string>(new StandInAuthorizeRequest(provider, "fox", s_OtherDevice)).succeed);

        proof = Proof(provider, "fox");
        clock.Advance(seconds: 300);
        Assert.Null(SignIn(Login(proof)));
    }

    [Fact]
    public void TicketsWorkOnceAndOnlyTheRefreshTokenOutlivesAnHourOrARestart()
    {
        var uid = NewPlayer().uid;
        var ticket = world.Run(call => call.IssueTicket(uid));
        var tokens = world.Run(call => call.SignIn(ticket, "device"));
        // A spent ticket brings back tokens with null fields instead of an exception.
        Assert.Null(world.Run(call => call.SignIn(ticket, "device")).refreshToken);
        Assert.Equal(uid, Owner(tokens));

        clock.Advance(hours: 1);
        Assert.Null(Owner(tokens));
        Restart();
        var fresh = world.Run(call => call.Refresh(tokens.refreshToken!));
        Assert.Equal(uid, Owner(fresh));

        world.Run(call => call.SignOut(tokens.refreshToken!));
        // Signing out with the refresh token also ends the access token made from it, although its
        // hour is not over.
        Assert.Null(Owner(fresh));
        Assert.Null(world.Run(call => call.Refresh(tokens.refreshToken!)).accessToken);
    }

    /// <summary>Each access token is kept for an hour, so a session may hold only a few at once, however often it refreshes.</summary>
    [Fact]
    public void ASessionRefreshedOverAndOverHoldsAFewAccessTokensThatAllWork()
    {
        var uid = NewPlayer().uid;
        var tokens = world.Run(call => call.SignIn(call.IssueTicket(uid), "device"));
        var refreshed = Enumerable.Range(0, 1000).Select(_ => world.Run(call => call.Refresh(tokens.refreshToken!))).ToList();

        // Time stands still during the thousand refreshes. At least 2 distinct tokens means
        // refreshing does issue a new one; at most 4 means later refreshes hand out tokens already
        // issued.
        Assert.InRange(refreshed.Select(fresh => fresh.accessToken).Append(tokens.accessToken).Distinct().Count(), 2, 4);
        Assert.All(refreshed.Append(tokens), fresh => Assert.Equal(uid, Owner(fresh)));

        clock.Advance(hours: 1);
        var later = world.Run(call => call.Refresh(tokens.refreshToken!));
        // After an hour the earlier tokens have expired, so handing one of them out again would
        // give the player a dead token.
        Assert.DoesNotContain(later.accessToken, refreshed.Select(fresh => fresh.accessToken));
        Assert.Equal(uid, Owner(later));
    }

    [Theory]
    [InlineData("Adult", "false", "1994", 1)]
    [InlineData("Minor", "true", "2010", 3)]
    [InlineData("Guest", "false", null, 1)]
    public void ANewAccountFollowsTheSettings(string identity, string skipGuide, string? birthYear, int heroes)
    {
        (settings["Server:NewAccount:Identity"], settings["Server:NewAccount:SkipGuide"]) = (identity, skipGuide);
        // The settings have to be in place by now, because this first sign-in creates the account.
        // The lambda looks up world when it is called, so it does not hold on to one server.
        var player = new TestPlayer(() => world, SignIn(new LoginWithWechatRequest(Proof(LoginProvider.Wechat, "fox")))!);

        var user = player.Ok<UserData>(new FetchUserDataRequest("1.0.0", "device"));
        // Characters 6 to 9 of the card number are the birth year, such as 1994. An empty pi
        // stands for no identity, so the guest row expects null.
        Assert.Equal(birthYear, user.aaData.pi == "" ? null : user.aaData.idCard[6..10]);
        Assert.Equal(("Avatar01", false), (user.avatar, user.isAdmin));
        Assert.Equal(heroes, player.record.characterDatas.Count);
        player.Refused(new FetchUserDataRequest("0.9.9", "device"), "客户端版本不匹配");
    }

    private string Captcha()
    {
        Assert.True(Post<object>(new RequestSmsCaptchaRequest(Mobile)).succeed);
        return Post<string>(new ReadSmsRequest(Mobile, s_Device)).data;
    }

    private SimpleResponse Register(string captcha) => Post<object>(new RegisterRequest(Mobile, captcha, Password, Password));

    private string Proof(LoginProvider provider, string id) =>
        Post<string>(new StandInAuthorizeRequest(provider, id, s_Device)).data;

    /// <summary>
    /// The ticket is exchanged at once, since it works a single time. Null can mean a refused login
    /// or an access token without an owner.
    /// </summary>
    private string? SignIn(Request login) =>
        Post<LoginTicket>(login) is { succeed: true } reply
            ? Owner(world.Run(call => call.SignIn(reply.data.ticket, "device")))
            : null;

    private string? Owner(Tokens tokens) => world.Run(call => call.Authenticate(tokens.accessToken));
}
