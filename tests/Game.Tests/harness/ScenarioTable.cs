using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Frostline.Game.Tests;

/// <summary>
/// Several games at once, each in a process and a data folder of its own, that take turns: while one plays, the others
/// hold still, and what reaches them meanwhile waits on their sockets. Captured variables travel with every turn.
/// </summary>
public sealed class ScenarioTable(ScenarioSetup setup) : IDisposable
{
    private static readonly TimeSpan s_HangLimit = TimeSpan.FromMinutes(10);

    private readonly string m_Folder = Directory.CreateTempSubdirectory("frostline-").FullName;
    private readonly Dictionary<string, Seat> m_Seats = [];

    /// <summary>Plays a body in the named player's game, which starts at that player's first turn.</summary>
    public void Turn(string player, Action<Driver> body)
    {
        if (!m_Seats.TryGetValue(player, out var seat)) m_Seats[player] = seat = new Seat(setup, Path.Combine(m_Folder, player));

        var reply = seat.Play(body);
        if (reply.failure != null || !reply.isDone)
        {
            Assert.Fail($"{player}: {reply.failure ?? "the game's process ended early."}\n{seat.output}");
        }

        Captures.Restore(body.Target, reply.captures);
    }

    /// <summary>Closes every game as its window would, then clears their folders.</summary>
    public void Dispose()
    {
        foreach (var seat in m_Seats.Values) seat.Dispose();
        foreach (var seat in m_Seats.Values) TestContext.Current.TestOutputHelper?.Write(seat.output);
        Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>One game's process. It reads the file of each turn from its input and answers on its output when done.</summary>
    private sealed class Seat : IDisposable
    {
        private readonly Process m_Process;
        private readonly string m_Ticket;
        private readonly string[] m_Options;
        private readonly StringBuilder m_Output = new();

        public Seat(ScenarioSetup setup, string folder)
        {
            Directory.CreateDirectory(folder);
            m_Ticket = Path.Combine(folder, "turn.json");
            m_Options = [$"--data={Path.Combine(folder, "data")}", .. setup.options];
            m_Process = Process.Start(setup.StartInfo(ScenarioProgram.TurnsSwitch))!;
            m_Process.ErrorDataReceived += (_, line) =>
            {
                lock (m_Output) m_Output.AppendLine(line.Data);
            };
            m_Process.BeginErrorReadLine();
        }

        public string output
        {
            get
            {
                lock (m_Output) return m_Output.ToString();
            }
        }

        public ScenarioTicket Play(Action<Driver> body)
        {
            var request = new ScenarioTicket(body.Method.MetadataToken, m_Options, Captures.Save(body.Target));
            File.WriteAllText(m_Ticket, JsonSerializer.Serialize(request));
            m_Process.StandardInput.WriteLine(m_Ticket);
            m_Process.StandardInput.Flush();

            var answer = m_Process.StandardOutput.ReadLineAsync();
            if (!answer.Wait(s_HangLimit)) m_Process.Kill(entireProcessTree: true);
            return answer.IsCompletedSuccessfully && answer.Result != null
                ? JsonSerializer.Deserialize<ScenarioTicket>(File.ReadAllText(m_Ticket))!
                : request;
        }

        public void Dispose()
        {
            if (!m_Process.HasExited) m_Process.StandardInput.Close();
            if (!m_Process.WaitForExit(s_HangLimit)) m_Process.Kill(entireProcessTree: true);
            m_Process.WaitForExit();
            m_Process.Dispose();
        }
    }
}
