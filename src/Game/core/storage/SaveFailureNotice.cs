namespace Frostline.Game;

/// <summary>Tells the player that a disk or a folder refused what the game wrote, and that the old progress stands.</summary>
public static class SaveFailureNotice
{
    /// <summary>A failure of the game's own files, such as the settings or the stored sign-in.</summary>
    public static void Show(string what, Exception failure)
    {
        Log.Warning($"{what} was not saved: {failure.Message}");
        Show(StorageFault.Describe(failure));
    }

    /// <summary>A failure that the server describes, for it is the server's disk that refused.</summary>
    public static void Show(string message)
    {
        if (UIManager.available) MessageBox.Show(StorageFault.Title, message, messageBoxType: MessageBoxType.Hint).SetButtonText("知道了");
    }
}
