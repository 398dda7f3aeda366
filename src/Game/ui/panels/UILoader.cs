namespace Frostline.Game;

/// <summary>Shows or preloads a scene's first panels, each after its own delay.</summary>
public sealed class UILoader(params UIPanelInfo[] panelInfos) : Component
{
    protected override void Start()
    {
        foreach (var info in panelInfos.Where(info => info.platform != UIPlatform.Standalone)) LoadAsync(info).Forget();
    }

    private static async Task LoadAsync(UIPanelInfo info)
    {
        if (info.loadDelay > 0) await Wait.Seconds(info.loadDelay);
        if (info.preloadOnly) await UIManager.PreloadPanelAsync(info.panelName);
        else await UIManager.ShowAsync(info.panelName, blockEvent: false);
    }
}
