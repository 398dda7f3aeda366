using System.Text.Json.Nodes;

namespace Frostline.Game.Tests;

/// <summary>What a test hands to a scenario's process, and gets back with the outcome filled in.</summary>
internal sealed record ScenarioTicket(
    int method, string[] options, JsonObject captures, bool isDone = false, string? failure = null);
