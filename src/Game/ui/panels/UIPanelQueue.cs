namespace Frostline.Game;

/// <summary>Shows the queued popups one after another, so that they never stack.</summary>
public sealed class UIPanelQueue : Component
{
    private static readonly Queue<string> s_Queue = new();

    public float startDelay { get; init; }

    /// <summary>A panel stays in the queue while it is up.</summary>
    public static bool isEmpty => s_Queue.Count == 0;

    public static void Enqueue<T>() where T : UIPanelBase => s_Queue.Enqueue(typeof(T).Name);

    protected override void Awake() => DisplayAsync(destroyToken).Forget();

    private async Task DisplayAsync(CancellationToken token)
    {
        if (startDelay > 0) await Wait.Seconds(startDelay, token);
        while (!token.IsCancellationRequested)
        {
            if (isEmpty) await Wait.While(() => isEmpty, token);
            if (await UIManager.ShowAsync(s_Queue.Peek()) is { } panel)
            {
                var isLast = s_Queue.Count < 2;
                await Wait.Until(() => !panel.isShow || (!isLast && panel.state == UIPanelBase.State.Hiding), token);

                // Released by a scene change before the player closed it: the next scene's queue shows it again.
                if (panel.isDestroyed && SceneLoader.isLoading) return;
            }

            s_Queue.Dequeue();
        }
    }
}
