namespace Frostline.Dev;

/// <summary>The login screen's messages and the developer console, filled as a player would meet them.</summary>
internal sealed class LoginGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<SmsNoticePanel>(panel => panel.SetContent("13912345678", "482913"));
        tour.Panel<DebugPanel>(panel =>
        {
            panel.ShowDebugConsole();
            Log.Info("> addGold 1500");
            Log.Info("已添加1500金币");
            Log.Warning("addItem 的参数不对，可用的形式：addItem <id>  添加道具；addItem <id> <count>  添加道具");
            Log.Info(DebugLogConsole.Help());
            tour.game.Frames(2);
        });
    }
}
