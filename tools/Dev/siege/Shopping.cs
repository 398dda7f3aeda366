namespace Frostline.Dev;

/// <summary>Every shopper buying in a loop of its own until told to stop, which each does after its call in hand.</summary>
internal sealed class Shopping : IDisposable
{
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task[] m_Loops;

    public Shopping(IEnumerable<Shopper> shoppers) =>
        m_Loops = [.. shoppers.Select(shopper => Task.Run(async () =>
        {
            while (!m_Stop.IsCancellationRequested) await shopper.StepAsync();
        }))];

    /// <summary>Waits for every loop, and throws the first fault that one of them found.</summary>
    public async Task StopAsync()
    {
        await m_Stop.CancelAsync();
        await Task.WhenAll(m_Loops);
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Stop.Dispose();
    }
}
