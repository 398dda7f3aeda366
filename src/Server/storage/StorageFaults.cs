using Microsoft.Data.Sqlite;

namespace Frostline.Server;

/// <summary>Tells the database's refusals that the machine causes, a full disk or a folder it may not write, from the rest.</summary>
public static class StorageFaults
{
    // SQLite's primary result codes.
    private const int Permission = 3;
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Full = 13;
    private const int CannotOpen = 14;

    /// <summary>The start that failed for a failure of storage, told as the player can mend it.</summary>
    public static StartupException AtStart(string folder, Exception failure) =>
        new(StorageFault.AtStart(folder, Describe(failure) == StorageFault.DiskFull), failure);

    /// <summary>The player's message for a failure of storage; null for any other failure.</summary>
    public static string? Describe(Exception failure) => failure switch
    {
        SqliteException { SqliteErrorCode: Full } => StorageFault.DiskFull,
        SqliteException { SqliteErrorCode: ReadOnly or Permission or CannotOpen } => StorageFault.ReadOnly,
        SqliteException { SqliteErrorCode: InputOutput } e when StorageFault.IsDiskFull(e) => StorageFault.DiskFull,
        _ when StorageFault.Is(failure) => StorageFault.Describe(failure),
        _ => null,
    };
}
