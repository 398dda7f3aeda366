namespace Frostline.Game;

/// <summary>The game as a host sees it: started once on a fresh stage.</summary>
public static class FrostlineApp
{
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
}
