namespace Frostline.Game;

/// <summary>The game as a host sees it: started once on a fresh stage.</summary>
public static class FrostlineApp
{
    public static void Start()
    {
        CodeWarmUp.Start();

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
        TableWarmUp.RunAsync().Forget();
    }
}
