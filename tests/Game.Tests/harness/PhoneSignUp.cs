namespace Frostline.Game.Tests;

/// <summary>The first half of registering a phone account on the login screen: up to the text message with its code.</summary>
public static class PhoneSignUp
{
    public static string AskForCode(Driver game, string mobile)
    {
        game.Script($"""
            tap 手机号登录
            tap 注册账号
            tap RegisterPanel/Mobile
            type {mobile}
            tap RegisterPanel/RequestCaptcha
            until SmsNoticePanel
            """);
        return UIManager.FindPanel<SmsNoticePanel>()!.code;
    }
}
