namespace Frostline.Game;

/// <summary>The game as a host sees it: started once on a fresh stage.</summary>
public static class FrostlineApp
{
    /// <summary>The logo's fade-in and a little more.</summary>
    private const double LogoStandsStillAfter = 0.75;

    public static void Start()
    {
        // First, because the settings hook reads JSON.
        ApplicationManager.AutoInitJsonDefaults();
        SharedLog.error = Log.Error;
        FigureViews.Register();
        DrivingMaps.Register();
        DrivingGameManager.RegisterScene();
        Scene.Load(DevTestScene.requested != null ? DevTestScene.Name : Scene.Splash);

        SystemUtils.AutoInit();
        MessageBox.AutoPreload();
        SettingsManager.AutoLoad();
        WarmUpBehindTheLogoAsync().Forget();
        PreloadLoginBehindTheLogoAsync().Forget();
    }

    /// <summary>
    /// What the login screen and the first panels need, made ready on other threads while the logo shows. It waits for the
    /// first frame to be out, so that the window and the logo do not share the processor with it.
    /// </summary>
    private static async Task WarmUpBehindTheLogoAsync()
    {
        await Wait.Frames(2);
        CodeWarmUp.Start();
        TcbUtil.WarmUp();
        await TableWarmUp.RunAsync();
    }

    /// <summary>
    /// The login screen takes longer than a frame to build. Once the logo has faded in and stands still, it is built, so
    /// that the login scene has only to show it; then the GPU meets what the game draws.
    /// </summary>
    private static async Task PreloadLoginBehindTheLogoAsync()
    {
        await Wait.Seconds(LogoStandsStillAfter);
        if (SceneLoader.isSplash && !SceneLoader.isLoading) await UIManager.PreloadPanelAsync<AuthPanel>();
        DrawingWarmUp.Start();
    }
}
