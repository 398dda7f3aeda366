namespace Frostline.Game;

/// <summary>One call's place in the line to the server, held over all of its attempts until it is disposed.</summary>
public sealed class CloudTurn(Task began) : IDisposable
{
    private readonly TaskCompletionSource m_Disposed = new();

    /// <summary>Not from the game's seed: the next run must not repeat it.</summary>
    public string callId { get; } = Secrets.New();

    public Task began { get; } = began;

    internal Task ended => Task.WhenAll(began, m_Disposed.Task);

    public void Dispose() => m_Disposed.TrySetResult();
}
