using Microsoft.Extensions.Configuration;

namespace Frostline.Desktop;

/// <summary>Reads the deployment settings and finds the data folder.</summary>
public static class LaunchSettings
{
    private const string DataKey = "data";

    /// <summary>
    /// appsettings.json, then the environment (Backend__Address), then the arguments (--Backend:Address=..., --data DIR).
    /// An option without a value, such as --window, is true.
    /// </summary>
    public static IConfiguration Load(IReadOnlyList<string> args)
    {
        bool IsSwitch(string arg, int index) =>
            arg.StartsWith("--") && !arg.Contains('=') && (index + 1 == args.Count || args[index + 1].StartsWith("--"));

        // Only names with a section: a stray DATA or SEED in the environment is not meant for us.
        var environment = new ConfigurationBuilder().AddEnvironmentVariables().Build().AsEnumerable();
        return new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddInMemoryCollection(environment.Where(pair => pair.Key.Contains(':')))
            .AddCommandLine([.. args.Select((arg, index) => IsSwitch(arg, index) ? arg + "=true" : arg)])
            .Build();
    }

    /// <summary>The folder given with --data, if any.</summary>
    public static string? ChosenDataFolder(IConfiguration settings) =>
        settings[DataKey] is { Length: > 0 } folder ? Path.GetFullPath(folder) : null;

    /// <summary>The folder given with --data, or else the system's per-user one.</summary>
    public static string DataFolder(IConfiguration settings) => ChosenDataFolder(settings) ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Frostline");
}
