namespace Frostline.Server.Tests;

/// <summary>Wrong passwords are limited per name and per address; past the limit nothing is checked until the wait is over.</summary>
public class SignInLimitTests : ServerTest
{
    private const string Mobile = "13800000000";
    private const string Password = "snow-fox-1";
    private const string Wrong = "账号或密码错误";

    private static readonly string s_Device = Secrets.New();

    [Fact]
    public void PastTheLimitEvenTheRightPasswordWaitsAndAfterTheWaitItSignsIn()
    {
        Register();
        for (var i = 0; i < 5; i++) Assert.Equal(Wrong, Guess("wrong-" + i));

        Assert.Equal("密码错误次数过多，请1分钟后再试", Guess(Password));
        clock.Advance(seconds: 59);
        Assert.Equal("密码错误次数过多，请1秒后再试", Guess(Password));
        clock.Advance(seconds: 1);
        Assert.Equal("", Guess(Password));

        // Signing in forgives the account, and gives the address back its try; the address still keeps its five.
        for (var i = 0; i < 4; i++) Assert.Equal(Wrong, Guess("wrong-" + i, remote: "198.51.100.7"));
        Assert.Equal(Wrong, Guess("wrong"));
        Assert.Equal("密码错误次数过多，请2分钟后再试", Guess(Password));
    }

    [Fact]
    public void EachWrongPasswordAfterTheWaitDoublesItUpToTheLongest()
    {
        (settings["Server:SignInLimit:Attempts"], settings["Server:SignInLimit:MaxWait"]) = ("2", "00:03:00");
        Register();
        Assert.Equal(Wrong, Guess("wrong"));
        Assert.Equal(Wrong, Guess("wrong"));

        foreach (var minutes in new[] { 1, 2, 3, 3 })
        {
            Assert.Equal($"密码错误次数过多，请{minutes}分钟后再试", Guess(Password));
            clock.Advance(seconds: minutes * 60);
            Assert.Equal(Wrong, Guess("wrong"));
        }

        // A name left alone for the wait and a minute more starts afresh.
        clock.Advance(seconds: 4 * 60);
        Assert.Equal(Wrong, Guess("wrong"));
        Assert.Equal(Wrong, Guess("wrong"));
    }

    [Fact]
    public void TheLimitHoldsForAnAccountByEitherNameAndForAnAddressOverAnyName()
    {
        Register();
        var nickname = world.Run(call => call.accounts.Single().user.username);
        for (var i = 0; i < 5; i++) Assert.Equal(Wrong, Guess("wrong", remote: $"192.0.2.{i}", username: nickname, mobile: null));
        Assert.StartsWith("密码错误次数过多", Guess(Password, remote: "192.0.2.9"));

        clock.Advance(seconds: 60);
        Assert.Equal("", Guess(Password, remote: "192.0.2.9"));

        // Numbers that lead nowhere cost no hash, yet count against the address that tries them.
        for (var i = 0; i < 5; i++) Assert.Equal(Wrong, Guess("wrong", remote: "203.0.113.5", mobile: $"1390000000{i}"));
        Assert.StartsWith("密码错误次数过多", Guess(Password, remote: "203.0.113.5", mobile: "13900000009"));
    }

    [Fact]
    public void GuessesSentAtOnceAreChargedBeforeAnyIsChecked()
    {
        Register();
        var answers = new string[16];
        Parallel.For(0, answers.Length, new ParallelOptions { MaxDegreeOfParallelism = answers.Length }, i => answers[i] = Guess("wrong-" + i));

        Assert.Equal(5, answers.Count(answer => answer == Wrong));
        Assert.All(answers.Where(answer => answer != Wrong), answer => Assert.StartsWith("密码错误次数过多", answer));
    }

    /// <summary>
    /// A player who shares the nickname may set his own password to each guess in turn and sign in by the nickname: the
    /// older namesake is checked first, and that guess counts against it even though the newer one then signs in.
    /// </summary>
    [Fact]
    public void AGuessTriedOnANamesakeCountsAgainstItWhenTheGuessersOwnAccountSignsIn()
    {
        const string nickname = "雪原同名";
        const string guesser = "13900000000";
        var victim = Register();
        var own = Register(guesser, "guess-0");
        world.Run(call =>
        {
            call.FindAccount(victim)!.user.username = nickname;
            call.FindAccount(own)!.user.username = nickname;
        });

        for (var i = 0; i < 5; i++)
        {
            clock.Advance(seconds: 30);
            Assert.True(Post<object>(new ModifyPasswordRequest(guesser, Captcha(guesser), null, $"guess-{i}")).succeed);
            Assert.Equal("", Guess($"guess-{i}", username: nickname, mobile: null));
        }

        Assert.StartsWith("密码错误次数过多", Guess(Password, remote: "192.0.2.9"));

        // When the older one signs in by the nickname, the newer one is never tried and keeps its tries.
        clock.Advance(seconds: 60);
        for (var i = 0; i < 5; i++) Assert.Equal("", Guess(Password, username: nickname, mobile: null));
        Assert.Equal("", Guess("guess-4", mobile: guesser));
    }

    /// <summary>Making an account costs a caller nothing, so an address makes only so many an hour; signing in goes on.</summary>
    [Fact]
    public void AnAddressMakesOnlySoManyAccountsAnHourAndTheirsStillSignIn()
    {
        const string busy = "192.0.2.1";
        const string tooMany = "注册过于频繁，请稍后再试";
        settings["Server:NewAccountsPerHour"] = "2";
        Assert.True(SignUp("fox", busy).succeed);
        Assert.True(Post<object>(new RegisterRequest(Mobile, Captcha(Mobile), Password, Password), busy).succeed);

        Assert.Equal(tooMany, SignUp("wolf", busy).msg);
        Assert.Equal(tooMany, Post<object>(new RegisterRequest("13900000000", Captcha("13900000000"), Password, Password), busy).msg);
        Assert.True(SignUp("fox", busy).succeed);
        Assert.Equal("", Guess(Password, busy));
        Assert.True(SignUp("wolf", "198.51.100.7").succeed);

        clock.Advance(hours: 1);
        Assert.True(SignUp("bear", busy).succeed);
    }

    private JsonResponse<CloudProtocol.LoginTicket> SignUp(string name, string remote)
    {
        var proof = Post<string>(new StandInAuthorizeRequest(LoginProvider.Publisher, name, s_Device)).data;
        return Post<CloudProtocol.LoginTicket>(new LoginWithKivoRequest(name, proof), remote);
    }

    private string Register(string mobile = Mobile, string password = Password)
    {
        Assert.True(Post<object>(new RegisterRequest(mobile, Captcha(mobile), password, password)).succeed);
        return world.Run(call => call.accounts.Last().uid);
    }

    private string Captcha(string mobile)
    {
        Assert.True(Post<object>(new RequestSmsCaptchaRequest(mobile)).succeed);
        return Post<string>(new ReadSmsRequest(mobile, s_Device)).data;
    }

    /// <summary>The refusal's message, or empty when the password signed in.</summary>
    private string Guess(string password, string remote = "192.0.2.1", string? username = null, string? mobile = Mobile) =>
        Post<CloudProtocol.LoginTicket>(new LoginRequest(mobile, username, password), remote) is { succeed: false } reply ? reply.msg! : "";
}
