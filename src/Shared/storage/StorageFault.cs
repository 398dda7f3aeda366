namespace Frostline.Shared;

/// <summary>
/// A write that failed for the machine's reason, not the game's: the disk is full, or the data folder may not be written.
/// Its message tells the player what happened and what to do, in the same words on both sides.
/// </summary>
public static class StorageFault
{
    public const string Title = "无法保存进度";

    public const string DiskFull = "保存进度的磁盘已经满了，这一步没有生效，之前的进度完好无损。腾出一些空间后再试一次吧。";

    public const string ReadOnly = "保存进度的文件夹不允许写入，这一步没有生效，之前的进度完好无损。请检查数据文件夹的权限后再试一次。";

    // The system's numbers for a full disk: ENOSPC on Linux and macOS, and the two that Windows answers.
    private const int NoSpace = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Why the game cannot start with this data folder, and what the player can do about it.</summary>
    public static string AtStart(string folder, Exception failure) => AtStart(folder, IsDiskFull(failure));

    public static string AtStart(string folder, bool isDiskFull) => isDiskFull
        ? $"霜线无法启动：数据文件夹 {folder} 所在的磁盘已经满了。已有的进度完好无损，腾出一些空间后再启动吧。"
        : $"霜线无法启动：数据文件夹 {folder} 不允许写入。已有的进度完好无损，请检查这个文件夹的权限后再启动。";

    public static bool Is(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>What the player reads about a failure for which <see cref="Is"/> holds.</summary>
    public static string Describe(Exception failure) => IsDiskFull(failure) ? DiskFull : ReadOnly;

    public static bool IsDiskFull(Exception failure) =>
        failure is IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull }
        || failure.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);
}
