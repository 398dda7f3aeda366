namespace Frostline.Game;

/// <summary>
/// The novice guide's first step, which the manual starts on a first start. The guide's graph, once it is attached
/// through <see cref="graph"/>, decides what follows the closing of the book; without one the intro comic follows, and
/// the comic goes on to "Main".
/// </summary>
public sealed class ManualNoviceGuide : Component
{
    /// <summary>The guide graph of the first start, run with the manual that it guides.</summary>
    public static Func<CommanderManualPanel, CancellationToken, Task>? graph { get; set; }

    private bool m_IsRunning;

    protected override void OnEnable()
    {
        if (m_IsRunning) return;

        m_IsRunning = true;
        RunAsync().Forget();
    }

    private async Task RunAsync()
    {
        try
        {
            var panel = node.GetInParents<CommanderManualPanel>()!;
            if (graph is { } attached)
            {
                await attached(panel, destroyToken);
                return;
            }

            await Wait.Until(() => panel.isClosedAfterSigning, destroyToken);
            await UIManager.ShowAsync<IntroComic>();
        }
        finally
        {
            m_IsRunning = false;
        }
    }
}
