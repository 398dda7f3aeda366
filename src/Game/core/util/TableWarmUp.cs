namespace Frostline.Game;

/// <summary>Reads the design tables beside the splash, so that a damaged installation says so before anyone plays.</summary>
public static class TableWarmUp
{
    public static async Task RunAsync()
    {
        var unreadable = await Wait.External(() => Task.FromResult(ConfigLoader.FindUnreadableTables()));
        if (unreadable.Count == 0) return;

        var message = $"{"游戏数据缺失或已损坏，请重新安装：".Translate()}\n{string.Join('、', unreadable)}";
        Log.Error(message);
        await Wait.Until(() => UIManager.FindPanel<MessageBox>() != null);
        MessageBox.Show("无法启动".Translate(), message, CommonUtils.QuitApplication, messageBoxType: MessageBoxType.Hint)
            .SetButtonText("退出游戏".Translate());
    }
}
