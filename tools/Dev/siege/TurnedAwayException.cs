namespace Frostline.Dev;

/// <summary>The server would not take a request, and answered a client error's HTTP status.</summary>
internal sealed class TurnedAwayException(int status) : Exception($"The server answered HTTP {status}.")
{
    public int status { get; } = status;
}
