using Microsoft.Extensions.Configuration;

namespace Frostline.Server;

/// <summary>What a server is started with.</summary>
public sealed record ServerOptions(string dataFolder, IConfiguration configuration)
{
    public TimeProvider clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the game's chance repeatable. Tokens and captchas never come from it.</summary>
    public int? seed { get; init; }

    /// <summary>Addresses to listen on, separated by semicolons; by default a free loopback port.</summary>
    public string urls { get; init; } = "http://127.0.0.1:0";
}
