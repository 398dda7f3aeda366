/*
 * Tests how failures of storage are put into words, and that a start on a read-only data folder
 * fails without touching the saved data.
 */
using Microsoft.Data.Sqlite;

namespace Frostline.Server.Tests;

public sealed class StorageTests : ServerTest
{
    /// <summary>
    /// Pairs each failure with its expected message. Null marks one that is not put down to a full
    /// disk or a read-only folder, such as an I/O error or a broken constraint.
    /// </summary>
    public static TheoryData<Exception, string?> Failures => new()
    {
        { new SqliteException("database or disk is full", 13), StorageFault.DiskFull },
        { new SqliteException("attempt to write a readonly database", 8), StorageFault.ReadOnly },
        { new SqliteException("unable to open database file", 14), StorageFault.ReadOnly },
        { new SqliteException("disk I/O error", 10), null },
        { new SqliteException("UNIQUE constraint failed: replies.id", 19), null },
        { new IOException("No space left on device", 28), StorageFault.DiskFull },
        { new UnauthorizedAccessException("Access to the path is denied."), StorageFault.ReadOnly },
        { new InvalidOperationException("Sequence contains no elements"), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void OnlyTheMachinesRefusalsAreToldAsAFullDiskOrAReadOnlyFolder(Exception failure, string? message) =>
        Assert.Equal(message, StorageFaults.Describe(failure));

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AReadOnlyDataFolderStopsTheStartWithAClearMessageAndTheRecordStays()
    {
        var player = NewPlayer(account => account.player.gold = 4321);
        Restart();
        var database = Path.Combine(folder, "frostline.db");
        var stored = File.ReadAllBytes(database);
        using (new ReadOnlyFolder(folder))
        {
            // After Restart the world opens only when it is next used, so an empty Run is enough
            // to set off the start. Taking the folder's lock must fail with the same message.
            foreach (var start in new Action[] { () => world.Run(_ => { }), () => DataFolderLock.Take(folder).Dispose() })
            {
                var failure = Assert.Throws<StartupException>(start);
                Assert.Equal(StorageFault.AtStart(folder, isDiskFull: false), failure.Message);
            }

            var refusal = Assert.ThrowsAny<Exception>(() => PrivateFile.Write(Path.Combine(folder, "salt"), [1]));
            Assert.Equal(StorageFault.ReadOnly, StorageFault.Describe(refusal));
        }

        // Compared before player.record opens the database again. The folder is writable by now,
        // so the record can be read as it was saved.
        Assert.Equal(stored, File.ReadAllBytes(database));
        Assert.Equal(4321, player.record.gold);
    }
}
