/*
 * Opens the game's SQLite file and runs its statements over a single connection. Open checks an
 * existing file through a separate read-only connection, then opens it for writing and lets Schema
 * bring the tables up to date. The query helpers build on each other: Scalar takes the first value
 * of Column, Column is Rows reading the first field, and Execute and Rows both get their command
 * from Command.
 */
using Microsoft.Data.Sqlite;

namespace Frostline.Server;

/// <summary>The SQLite file. Statements name their arguments $1, $2, and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "frostline.db";

    private readonly SqliteConnection m_Connection;

    /// <summary>
    /// Only prepares the connection; the caller opens it. Without pooling, Dispose really closes
    /// the file instead of leaving a handle behind.
    /// </summary>
    private Database(string path, SqliteOpenMode mode) =>
        m_Connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ConnectionString);

    public static Database Open(string path)
    {
        var database = new Database(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // The check comes before the writable connection opens, because setting the journal
            // mode and migrating both change the file.
            if (File.Exists(path)) Inspect(path);
            else PrivateFile.Write(path, []);
            database.m_Connection.Open();
            database.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            Schema.Migrate(database);
            return database;
        }
        catch (Exception e) when (StorageFaults.Describe(e) != null)
        {
            database.Dispose();
            throw StorageFaults.AtStart(Path.GetDirectoryName(path)!, e);
        }
        catch (SqliteException e)
        {
            database.Dispose();
            throw Damaged(path, e.Message);
        }
    }

    /// <summary>
    /// If the work throws, Commit is skipped and disposing the transaction rolls everything back.
    /// Calls cannot be nested, as the connection allows one transaction at a time.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = m_Connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public void Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// No row gives the type's default: null for a string, 0 for an int.
    /// </summary>
    public T? Scalar<T>(string sql, params ReadOnlySpan<object?> arguments) => Column<T>(sql, arguments).FirstOrDefault();

    public List<T> Column<T>(string sql, params ReadOnlySpan<object?> arguments) =>
        Rows(sql, row => row.GetFieldValue<T>(0), arguments);

    /// <summary>
    /// Reads every row into a list before returning, so the reader is closed by the time the caller
    /// runs its next statement.
    /// </summary>
    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public void Dispose() => m_Connection.Dispose();

    // Read-only, so that a file we cannot use stays exactly as it was found.
    private static void Inspect(string path)
    {
        using var database = new Database(path, SqliteOpenMode.ReadOnly);
        database.m_Connection.Open();
        // Asks for one finding at most; a sound file answers "ok". No answer at all also counts as
        // damage.
        if (database.Scalar<string>("PRAGMA quick_check(1)") is not "ok" and var finding) throw Damaged(path, finding);
        if (Schema.VersionOf(database) > Schema.version)
        {
            throw new StartupException($"The database {path} was written by a newer version of the game.");
        }
    }

    private static StartupException Damaged(string path, string? finding) =>
        new($"The database {path} cannot be used and was left as it is ({finding}). Restore it, or move it away to start anew.");

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> arguments)
    {
        var command = m_Connection.CreateCommand();
        command.CommandText = sql;
        // The first argument becomes $1. SQLite parameters need DBNull where C# has null.
        for (var i = 0; i < arguments.Length; i++) command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        return command;
    }
}
