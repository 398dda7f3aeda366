namespace Frostline.Dev;

/// <summary>How the signed-in player's calls fared while the flood went on, and what the flooders got through.</summary>
internal sealed record FloodPhase(
    string name, double p50Ms, double p99Ms, double maxMs, int calls, int guesses, int guessesChecked, int registrations, int lists)
{
    public override string ToString() =>
        $"{name}: the player's calls took {p50Ms:F1} ms median, {p99Ms:F1} ms p99, {maxMs:F1} ms at most over {calls} calls; "
        + $"{guesses} guesses ({guessesChecked} checked against a password), {registrations} push registrations, {lists} long lists";
}
