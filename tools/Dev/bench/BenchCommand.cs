using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frostline.Desktop;
using Frostline.Game;

namespace Frostline.Dev;

/// <summary>
/// Measures the game's performance figures in a window on a virtual display, each measurement in a process of its own, and
/// prints them as one JSON object on the last line. A figure that the game cannot show yet is null.
/// </summary>
internal sealed partial class BenchCommand : IDevCommand
{
    private const string MeasureSwitch = "--measure";
    private const int MeasuredFrames = 900;
    private const int TopSpeed = 3;
    private const int ListHeroes = 300;
    private const int ListPieces = 1000;
    private const int ListOpeningFrames = 60;
    private const int ListScrollStretch = 150;

    private static readonly string[] s_WindowOptions = ["--window", "--Window:VerticalSync=false"];

    public string usage => "bench [MEASUREMENT...]";

    public string summary => "measures frame times, start times, allocation, memory and simulation speed, as JSON";

    /// <summary>Each runs in a process of its own; naming some on the command line runs only those.</summary>
    private static readonly string[] s_Measurements = ["start", "login", "battle", "simulation", "idle", "panels", "lists", "drive", "purchase"];

    public int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == MeasureSwitch) return RunMeasurement(args[1]);
        if (args.Any(name => !s_Measurements.Contains(name))) return Program.Usage(this);

        using var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : new Display();
        var figures = new JsonObject();
        foreach (var measurement in args.Length > 0 ? args : s_Measurements)
        {
            if (RunInNewProcess(measurement, display) is not { } measured) return 1;
            foreach (var (key, value) in measured) figures[key] = value?.DeepClone();
        }

        Console.WriteLine(figures.ToJsonString());
        return 0;
    }

    private static JsonObject? RunInNewProcess(string measurement, Display? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchCommand).Assembly.Location, "bench", MeasureSwitch, measurement])
        {
            RedirectStandardOutput = true,
        };
        if (display is not null) (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display.name, "x11");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode == 0 && lines.Length > 0) return JsonNode.Parse(lines[^1])!.AsObject();

        Console.Error.WriteLine($"bench: the {measurement} measurement failed with code {process.ExitCode}");
        return null;
    }

    private static int RunMeasurement(string measurement)
    {
        var figures = measurement switch
        {
            "start" => MeasureStart(),
            "login" => MeasureLogin(),
            "battle" => MeasureBattle(),
            "simulation" => MeasureSimulation(),
            "idle" => MeasureIdle(),
            "panels" => MeasurePanels(),
            "lists" => MeasureLists(),
            "drive" => MeasureDrive(),
            "purchase" => new() { ["callP99Ms"] = Round(Percentile(PurchaseBench.Measure(), 0.99)) },
            _ => throw new ArgumentException($"No measurement {measurement}"),
        };
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>A window that shows one full-screen picture, from the launch of the process to its first frame.</summary>
    private static Dictionary<string, double?> MeasureStart()
    {
        using var game = new Driver(LaunchSettings.Load(["--bare", .. s_WindowOptions]));
        game.stage.sceneRoot.AddChild(FloorPicture());
        FrameOnce(game);
        using var self = Process.GetCurrentProcess();
        return new() { ["floorStartMs"] = Round((DateTime.Now - self.StartTime).TotalMilliseconds) };
    }

    /// <summary>
    /// The hub, then six against six at top speed. Every stretch of frames alternates with one that shows only a full-screen
    /// picture, the floor, so that both are measured under the same load of the machine.
    /// </summary>
    private static Dictionary<string, double?> MeasureBattle()
    {
        using var game = new Driver(LaunchSettings.Load(s_WindowOptions));
        var floor = new Floor(game);
        game.Begin(Presets.MidGame);
        var hub = new Frames();
        while (hub.count < MeasuredFrames / 2) floor.Alternate(hub, () => false);

        // A fight is watched from the Battle tab, which puts the base map away.
        game.Find("MainMap").SetActive(false);
        var battle = new Frames();
        var (rig, fight) = Stage(game, 0);
        for (var variant = 1; battle.count < MeasuredFrames; variant++)
        {
            while (!fight.IsCompleted && battle.count < MeasuredFrames) floor.Alternate(battle, () => fight.IsCompleted);
            if (fight.IsCompleted) (rig, fight) = Stage(game, variant);
        }

        // Allocation does not depend on the machine's load, but switching to the floor and back relays the screen.
        var allocation = new Frames();
        while (allocation.count < MeasuredFrames)
        {
            allocation.Run(game, MeasuredFrames - allocation.count, () => fight.IsCompleted);
            if (fight.IsCompleted) (rig, fight) = Stage(game, allocation.count);
        }

        using var self = Process.GetCurrentProcess();
        var rss = self.WorkingSet64 / (1024.0 * 1024);
        Console.Error.WriteLine($"bench: {rss:F1} MB resident in the battle: {MemoryBreakdown.Describe()}");
        rig.executer.Quit();
        return new()
        {
            ["floorFrameMs"] = Round(Median(floor.frames.ms)),
            ["hubFrameMs"] = Round(Median(hub.ms)),
            ["idleBytesPerFrame"] = Round(Median(hub.bytes)),
            ["battleFrameMs"] = Round(Median(battle.ms)),
            ["battleFrameP99Ms"] = Round(Percentile(battle.ms, 0.99)),
            ["battleBytesPerFrame"] = Round(allocation.bytes.Average()),
            ["rssMb"] = Round(rss),
        };
    }

    /// <summary>The campaign battle as the hub runs it unseen: no window, no drawing, as fast as it goes.</summary>
    private static Dictionary<string, double?> MeasureSimulation()
    {
        using var game = new Driver(LaunchSettings.Load([]));
        game.Begin(Presets.MidGame);
        var campaign = new Campaign(game);
        var (clock, fought) = (Stopwatch.StartNew(), 0.0);
        while (clock.Elapsed.TotalSeconds < 10)
        {
            var start = Time.time;
            if (campaign.Step()) fought += Time.time - start;
        }

        Console.Error.WriteLine($"bench: {campaign.runs} campaign runs, {fought:F0} game seconds of fighting");
        return new() { ["simulationSpeed"] = Round(fought / clock.Elapsed.TotalSeconds) };
    }

    /// <summary>
    /// A roster of 300 heroes and a warehouse of 1,000 pieces: the longest frame while each opens, and its frames while the
    /// wheel scrolls it down and up again, both held against the floor.
    /// </summary>
    private static Dictionary<string, double?> MeasureLists()
    {
        using var game = new Driver(LaunchSettings.Load(s_WindowOptions));
        var floor = new Floor(game);
        game.Begin(Presets.MidGame, FillRosterAndWarehouse);
        game.Find("MainMap").SetActive(false);
        var figures = new Dictionary<string, double?>();
        foreach (var (key, panel, list) in new[] { ("roster", "MemberPanel", "List"), ("warehouse", "WarehousePanel", "ItemGridView") })
        {
            UIManager.ShowAsync(panel).Forget();
            var opening = new Frames();
            opening.Run(game, ListOpeningFrames, () => false);
            game.Rest();
            var point = game.Find(list).canvasRect.center;
            var scroll = new Frames();
            while (scroll.count < MeasuredFrames)
            {
                // Down for a while, then back up, so that every stretch moves the list.
                var notches = scroll.count / ListScrollStretch % 2 == 0 ? 1 : -1;
                floor.Alternate(scroll, () => false, () =>
                {
                    game.stage.input.MovePointer(point);
                    game.stage.input.Wheel(-notches);
                });
            }

            UIManager.Hide(panel);
            game.Rest();
            figures[$"{key}OpenMaxMs"] = Round(opening.ms.Max());
            figures[$"{key}ScrollFrameMs"] = Round(Median(scroll.ms));
            figures[$"{key}ScrollFrameP99Ms"] = Round(Percentile(scroll.ms, 0.99));
        }

        figures["listsFloorFrameMs"] = Round(Median(floor.frames.ms));
        return figures;
    }

    private static void FillRosterAndWarehouse(Account account)
    {
        var player = account.player;
        player.memberCapacity = Math.Max(player.memberCapacity, ListHeroes);
        var rows = CharacterFactory.characterConfigs;
        for (var count = player.characterDatas.Count; count < ListHeroes; count++) account.GrantHero(rows[count % rows.Count].id);
        // All weapons, so that the warehouse's first tab lists every one of them.
        var pieces = ConfigLoader.weaponConfigs;
        var random = new Random(1);
        for (var index = player.GetOrCreateWarehouseItems(ItemType.Weapon).Count; index < ListPieces; index++)
        {
            player.AddItem(ItemFactory.CreateEquipment(pieces[index % pieces.Count], index % 6 + 1, random));
        }
    }

    /// <summary>
    /// The campaign battle kept going. A level won without the continuous battle unlocked ends the run, and a lost one waits
    /// for the player: the run starts again, as the hub would.
    /// </summary>
    private sealed class Campaign
    {
        private const int StepFrames = 60;
        private const int PatienceSteps = 5;

        private readonly Driver m_Game;
        private readonly BattleExecuter m_Executer;
        private int m_IdleSteps;

        public Campaign(Driver game)
        {
            m_Game = game;
            var parent = UIManager.GetLayerRectTransform(UILayer.Normal)!;
            m_Executer = game.Await(BattleExecuter.GetOrCreateBattleExecuterAsync(BattleFieldType.MainBattlefield, parent));
            if (!m_Executer.isInBattle) m_Executer.Run();
            game.Until(() => m_Executer.isInBattle, 60);
        }

        public int runs { get; private set; } = 1;

        public string progress =>
            $"level {m_Executer.currentChapter.Value}-{m_Executer.currentLevel.Value}, floor {m_Executer.currentFloor.Value}";

        /// <summary>A second of frames; answers whether it was spent fighting.</summary>
        public bool Step()
        {
            m_Game.Frames(StepFrames);
            var isFighting = m_Executer.isInWave && !m_Executer.battleUI.losePanel.isShow;
            m_IdleSteps = isFighting ? 0 : m_IdleSteps + 1;
            if (m_IdleSteps >= PatienceSteps)
            {
                (m_IdleSteps, runs) = (0, runs + 1);
                m_Executer.Run();
            }

            return isFighting;
        }

        public void Run(double seconds)
        {
            for (var steps = (int)(seconds / (StepFrames * Driver.FrameSeconds)); steps > 0; steps--) Step();
        }
    }

    private static (BattleRig rig, Task fight) Stage(Driver game, int variant)
    {
        var rig = BattleGallery.StageSixAgainstSix(game, variant);
        rig.executer.battleSpeed.Value = TopSpeed;
        rig.executer.ChangeBattleSpeed(TopSpeed);
        var fight = rig.FightAsync(rounds: 50);
        fight.Forget();
        return (rig, fight);
    }

    private static void FrameOnce(Driver game)
    {
        game.window?.PollEvents();
        game.stage.Tick(Driver.FrameSeconds);
        game.window?.Present();
        game.CheckLog();
    }

    private static Node FloorPicture() =>
        new Node("Floor") { size = Frostline.Engine.Stage.size }.Add(new Image(Assets.Sprite("Backdrop_Night"))).node;

    /// <summary>
    /// Wall time and allocation of frames, as the game's own loop runs them but without holding the frame rate, and without
    /// the waits for the server that only virtual time makes.
    /// </summary>
    private sealed class Frames
    {
        public List<double> ms { get; } = [];

        public List<double> bytes { get; } = [];

        public int count => ms.Count;

        public void Run(Driver game, int count, Func<bool> until, Action? beforeFrame = null)
        {
            for (var i = 0; i < count && !until(); i++)
            {
                beforeFrame?.Invoke();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                FrameOnce(game);
                ms.Add((Stopwatch.GetElapsedTime(start) - game.stage.externalWait).TotalMilliseconds);
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
        }
    }

    /// <summary>A picture over the whole window, shown with everything else put away.</summary>
    private sealed class Floor
    {
        private const int Stretch = 30;

        private readonly Driver m_Game;
        private readonly Node m_Picture;

        public Floor(Driver game)
        {
            m_Game = game;
            m_Picture = game.stage.root.AddChild(FloorPicture());
            m_Picture.SetActive(false);
        }

        public Frames frames { get; } = new();

        /// <summary>A few frames unmeasured, a stretch of the subject, the same of the floor.</summary>
        public void Alternate(Frames subject, Func<bool> until, Action? beforeFrame = null)
        {
            for (var i = 0; i < 3; i++) FrameOnce(m_Game);
            subject.Run(m_Game, Stretch, until, beforeFrame);
            Measure();
        }

        /// <summary>A stretch of the floor alone, after a few frames unmeasured.</summary>
        public void Measure()
        {
            Show(floor: true);
            for (var i = 0; i < 3; i++) FrameOnce(m_Game);
            frames.Run(m_Game, Stretch, () => false);
            Show(floor: false);
        }

        private void Show(bool floor)
        {
            m_Game.stage.sceneRoot.SetActive(!floor);
            m_Game.stage.persistentRoot.SetActive(!floor);
            m_Picture.SetActive(floor);
        }
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;

        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];
    }

    private static double? Round(double value) => Math.Round(value, 2);

    /// <summary>An X server without a monitor, big enough for a window of 720 x 1280.</summary>
    private sealed class Display : IDisposable
    {
        private readonly Process m_Server;

        public Display()
        {
            string[] arguments = ["-displayfd", "1", "-screen", "0", "1200x2000x24", "-nocursor"];
            m_Server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
            name = $":{m_Server.StandardOutput.ReadLine()}";
        }

        public string name { get; }

        public void Dispose()
        {
            m_Server.Kill();
            m_Server.WaitForExit();
            m_Server.Dispose();
        }
    }
}
