using Microsoft.Extensions.Configuration;

namespace Frostline.Game;

/// <summary>What the host tells the game about this launch, before it starts it.</summary>
public static class AppEnvironment
{
    /// <summary>The persistent data folder. It exists.</summary>
    public static string dataFolder
    {
        get => field ?? throw new InvalidOperationException("The host has not set the data folder.");
        set;
    }

    /// <summary>The deployment settings: appsettings.json, overridden by the environment and then the command line.</summary>
    public static IConfiguration settings { get; set; } = new ConfigurationBuilder().Build();
}
