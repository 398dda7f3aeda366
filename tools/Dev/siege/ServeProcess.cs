using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Frostline.Dev;

/// <summary>
/// <c>./dev serve</c> in a process of its own, on one data folder and one port for all its lives, so that it can be killed
/// and started again while players keep calling.
/// </summary>
internal sealed class ServeProcess : IDisposable
{
    private static readonly TimeSpan s_StartLimit = TimeSpan.FromSeconds(60);

    private const string DatabaseFile = "frostline.db";

    private readonly string[] m_Settings;
    private readonly ConcurrentQueue<string> m_Errors = new();
    private Process? m_Process;

    public ServeProcess(string dataFolder, params string[] settings)
    {
        this.dataFolder = dataFolder;
        m_Settings = settings;
        address = new Uri($"http://127.0.0.1:{FreePort()}/");
    }

    public string dataFolder { get; }

    public Uri address { get; }

    public string salt { get; } = Secrets.New();

    public int starts { get; private set; }

    /// <summary>Starts a life and waits until it serves.</summary>
    public void Start()
    {
        var line = Launch();
        if (!line.Wait(s_StartLimit) || line.Result?.StartsWith("Serving") != true)
        {
            Kill();
            throw new SiegeFault($"The server did not start: {(line.IsCompleted ? line.Result : "no word from it")}");
        }

        starts++;
    }

    /// <summary>Starts a life without waiting for it; answers its first line of output, once that comes.</summary>
    public Task<string?> Launch()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { typeof(ServeProcess).Assembly.Location, "serve", "--urls", address.ToString().TrimEnd('/') },
        };
        foreach (var argument in (string[])["--data", dataFolder, $"--Backend:Salt={salt}", .. m_Settings]) start.ArgumentList.Add(argument);

        m_Process = Process.Start(start)!;
        var output = m_Process.StandardOutput;
        _ = m_Process.StandardError.ReadToEndAsync().ContinueWith(text => Note(text.Result), TaskScheduler.Default);
        return output.ReadLineAsync().ContinueWith(line =>
        {
            _ = output.ReadToEndAsync().ContinueWith(text => Note(text.Result), TaskScheduler.Default);
            if (line.Result is { } first && !first.StartsWith("Serving")) Note(first);
            return line.Result;
        }, TaskScheduler.Default);
    }

    /// <summary>The errors that the server logged in its lives so far; the siege counts each as a fault.</summary>
    public IReadOnlyCollection<string> loggedErrors => m_Errors;

    /// <summary>As a crash or a power cut would end it: at once, mid-call, with nothing flushed on the way out.</summary>
    public void Kill()
    {
        if (m_Process == null) return;

        m_Process.Kill();
        m_Process.WaitForExit();
        m_Process.Dispose();
        m_Process = null;
    }

    /// <summary>The stored documents of one owner, or of all, as one text; read beside the running server.</summary>
    public string Documents(string? owner = null)
    {
        using var connection = Open(SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT owner, kind, json FROM documents WHERE $owner IS NULL OR owner = $owner ORDER BY owner, kind";
        command.Parameters.AddWithValue("$owner", (object?)owner ?? DBNull.Value);
        using var reader = command.ExecuteReader();
        var text = new StringBuilder();
        while (reader.Read()) text.Append(reader.GetString(0)).Append(reader.GetString(1)).AppendLine(reader.GetString(2));
        return text.ToString();
    }

    /// <summary>The rows of one table, read beside the running server.</summary>
    public long Count(string table)
    {
        using var connection = Open(SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>The database's own full check, with the server down. Null when it passes, else what it found.</summary>
    public string? CheckIntegrity()
    {
        using var connection = Open(SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        var finding = command.ExecuteScalar() as string;
        return finding == "ok" ? null : finding;
    }

    public void Dispose() => Kill();

    private SqliteConnection Open(SqliteOpenMode mode)
    {
        var path = Path.Combine(dataFolder, DatabaseFile);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    // The console logger heads an error's entry "fail:", worse "crit:", and indents the rest of the entry.
    private void Note(string output)
    {
        var entry = new List<string>();
        foreach (var line in output.Split('\n').Append(""))
        {
            if (entry.Count > 0 && line.StartsWith(' '))
            {
                entry.Add(line.Trim());
                continue;
            }

            if (entry.Count > 0) m_Errors.Enqueue(string.Join(" ", entry));
            entry = line.StartsWith("fail:") || line.StartsWith("crit:") ? [line] : [];
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
