namespace Frostline.Game;

/// <summary>Starts the first splash step as soon as the platform's own splash screen has gone.</summary>
public sealed class NativeSplashOptimizer(SplashPlayer firstStep) : Component
{
    protected override void Awake() => StartAsync().Forget();

    private async Task StartAsync()
    {
        DeviceBridge.isSplashSkippable = true;
        if (!DeviceBridge.isSplashEnded) await Wait.Until(() => DeviceBridge.isSplashEnded, destroyToken);
        firstStep.node.SetActive(true);
    }
}
