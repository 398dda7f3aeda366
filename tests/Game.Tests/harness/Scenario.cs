namespace Frostline.Game.Tests;

/// <summary>Runs a test's body in a fresh game, in a process of its own, where it may touch the game's statics freely.</summary>
public static class Scenario
{
    private const string SkipGuide = "--Server:NewAccount:SkipGuide=true";

    /// <summary>An empty stage with the content mounted; neither the game nor the server is started.</summary>
    public static ScenarioSetup bare => With("--bare");

    /// <summary>
    /// Options as for <c>./dev play</c>: "--seed=7", "--Server:NewAccount:Admin=true". New accounts skip the guide, as
    /// most scenarios are about something else; "--Server:NewAccount:SkipGuide=false" brings it back.
    /// </summary>
    public static ScenarioSetup With(params string[] options) => new([SkipGuide, .. options]);

    /// <inheritdoc cref="ScenarioSetup.Play"/>
    public static void Play(params Action<Driver>[] launches) => With().Play(launches);
}
