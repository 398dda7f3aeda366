namespace Frostline.Dev;

/// <summary>A new player's way in on a fresh install: a new publisher account, the terms, and the start button.</summary>
public static class FirstStart
{
    private const string RegisterAndStart = """
        tap 发行商账号登录
        until PublisherAccountDialog
        tap 一键注册
        until 同意并继续
        tap 同意并继续
        tap 开始游戏
        """;

    /// <summary>Ends with the commander manual open, which a first start shows instead of the hub.</summary>
    public static void RegisterUntilManual(this Driver game) => game.Script(RegisterAndStart + "\nuntil CommanderManualPanel 30");

    /// <summary>Ends on the hub, where the first start goes straight there (the tests' accounts skip the guide).</summary>
    public static void RegisterUntilHub(this Driver game) => game.Script(RegisterAndStart + "\nuntil MainViewPanel 30");
}
