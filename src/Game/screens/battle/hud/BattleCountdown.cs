namespace Frostline.Game;

/// <summary>The steps of the result panels' countdowns: a second apart, the first after a second and a half, in game time.</summary>
public static class BattleCountdown
{
    private static readonly TimeSpan s_FirstStep = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan s_Step = TimeSpan.FromSeconds(1);

    public static IDisposable Start(Action onStep) => Observable.Timer(s_FirstStep, s_Step).Subscribe(_ => onStep());
}
