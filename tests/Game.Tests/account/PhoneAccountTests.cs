/*
 * Takes phone accounts through registration, sign-in and password reset on the login screen's own
 * forms, with all login methods switched on by a setting. The captcha is read from what the game
 * shows, and Field reads what a form has filled in by itself. One long scenario keeps the same
 * account throughout and compares its uid after each later sign-in; the second cuts the network
 * and walks both forms.
 */
namespace Frostline.Game.Tests;

/// <summary>Registering, signing in and changing the password of a phone account.</summary>
public sealed class PhoneAccountTests
{
    private const string Mobile = "13912345678";
    private const string Password = "aurora-77";
    /// <summary>
    /// Has to differ from Password, or the last sign-in would not prove that the reset took effect.
    /// </summary>
    private const string NewPassword = "polar-night-9";

    [Fact]
    public void APhoneAccountRegistersWithTheCaptchaOnScreenAndSignsInWithItsPassword() =>
        Scenario.With($"--{LoginEntryPanel.AllMethodsSetting}=true").Play(game =>
        {
            var code = PhoneSignUp.AskForCode(game, Mobile);
            Assert.Matches("^[0-9]{6}$", code);
            // The button is locked after a request, which is also why the reset further down waits
            // for REQUEST_CAPTCHA_TIMER before asking again.
            Assert.False(game.Find("RegisterPanel/RequestCaptcha").Get<Button>()!.interactable);

            // Enter moves the focus from the captcha to the password and on to its repetition. The
            // repetition first gets an extra x, so aurora-77 meets aurora-77x and is refused;
            // Control+A then selects the text so that typing replaces it and does not append.
            game.Script($"""
                tap RegisterPanel/Captcha
                type {code}
                key Enter
                wait 0.5
                type {Password}
                key Enter
                wait 0.5
                type {Password}x
                tap RegisterPanel/Submit
                until 两次输入的密码不一致
                tap RegisterPanel/Password2
                key Control+A
                type {Password}
                tap RegisterPanel/Submit
                until 注册成功
                until LoginPanel
                """);
            // After registration the login form is already filled in, so the next script taps
            // Login without typing.
            Assert.Equal((Mobile, Password), (Field(game, "LoginPanel/Account"), Field(game, "LoginPanel/Password")));

            game.Script("""
                tap LoginPanel/Login
                tap 同意并继续
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            var uid = TcbUtil.userData.uid;

            SceneLoader.LoadScene(Scene.Home);
            // The form still holds the stored password, so it is selected and overwritten with a
            // wrong one.
            game.Script("""
                until Logout 30
                tap Logout
                tap 手机号登录
                tap LoginPanel/Password
                key Control+A
                type wrong-password
                tap LoginPanel/Login
                until 账号或密码错误
                """);
            Assert.False(TcbUtil.app.isSignedIn);
            game.Script($"""
                tap LoginPanel/Password
                key Control+A
                type {Password}
                tap LoginPanel/Login
                until 开始游戏
                """);
            Assert.Equal(uid, TcbUtil.userData.uid);

            // A reset needs a fresh captcha, and leaves the stored password as it was.
            game.Script($"""
                tap Logout
                tap 手机号登录
                tap 忘记密码
                tap ResetPasswordPanel/Mobile
                type {Mobile}
                wait {TcbUtil.REQUEST_CAPTCHA_TIMER}
                tap ResetPasswordPanel/RequestCaptcha
                until SmsNoticePanel
                """);
            // A script of its own, because the code is inserted when the string is built, and the
            // notice that carries it exists only after the previous script has run.
            game.Script($"""
                tap ResetPasswordPanel/Captcha
                type {UIManager.FindPanel<SmsNoticePanel>()!.code}
                tap ResetPasswordPanel/Password
                type {NewPassword}
                tap ResetPasswordPanel/Password2
                type {NewPassword}
                tap ResetPasswordPanel/Submit
                until 密码修改成功
                until LoginPanel
                """);
            Assert.Equal(Password, Field(game, "LoginPanel/Password"));
            game.Script($"""
                tap LoginPanel/Password
                key Control+A
                type {NewPassword}
                tap LoginPanel/Login
                until 开始游戏
                """);
            // The same uid shows that the reset changed the password of the existing account and
            // did not create another.
            Assert.Equal(uid, TcbUtil.userData.uid);
        });

    /// <summary>Out of reach of the server, the captcha, the registration and the reset each say so on screen.</summary>
    [Fact]
    public void WithoutTheServerEachPhoneFormSaysTheNetworkFailed() =>
        Scenario.With($"--{LoginEntryPanel.AllMethodsSetting}=true").Play(game =>
        {
            game.Until("手机号登录");
            game.Settle();
            // Cut only after startup has settled, so that the network errors belong to the forms.
            game.network.isDown = true;
            foreach (var (way, panel) in new[] { ("注册账号", "RegisterPanel"), ("忘记密码", "ResetPasswordPanel") })
            {
                // The first hint must be gone before Submit, or the second wait would be met by
                // the old hint and prove nothing. The two Back taps return to the entry screen,
                // where the next pass begins.
                game.Script($"""
                    tap 手机号登录
                    tap {way}
                    tap {panel}/Mobile
                    type {Mobile}
                    tap {panel}/RequestCaptcha
                    until {TcbUtil.NetworkErrorHint}
                    gone {TcbUtil.NetworkErrorHint} 10
                    tap {panel}/Captcha
                    type 123456
                    tap {panel}/Password
                    type {Password}
                    tap {panel}/Password2
                    type {Password}
                    tap {panel}/Submit
                    until {TcbUtil.NetworkErrorHint}
                    tap {panel}/Back
                    tap LoginPanel/Back
                    """);
                // A failed request must not leave a captcha notice behind.
                Assert.False(UIManager.IsPanelShow<SmsNoticePanel>());
            }
        });

    private static string Field(Driver game, string path) => game.Find(path).Get<InputField>()!.text;
}
