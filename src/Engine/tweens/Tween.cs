using System.Runtime.CompilerServices;

namespace Frostline.Engine;

/// <summary>A change over time. It runs from the frame it is made; awaiting it resumes when it completes or is killed.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private TaskCompletionSource? m_Ended;
    private double m_Elapsed;
    private long m_Pass;
    private bool m_HasBegun;

    private protected Tween(SceneObject? target, float duration)
    {
        this.target = target;
        this.duration = duration;
        Stage.current.tweens.Add(this);
    }

    /// <summary>The tween dies with this object.</summary>
    public SceneObject? target { get; }

    /// <summary>Of one pass, in seconds.</summary>
    public float duration { get; private protected set; }

    public float timeScale { get; set; } = 1;

    public bool isPaused { get; set; }

    public bool isActive { get; private set; } = true;

    public Task task => isActive ? (m_Ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    internal Ease ease { get; set; } = Ease.OutQuad;

    internal float delay { get; set; }

    internal int passes { get; set; } = 1;

    internal bool isYoyo { get; set; }

    internal bool isUnscaled { get; set; }

    internal bool isInSequence { get; set; }

    internal Action? onUpdate { get; set; }

    internal Action? onComplete { get; set; }

    internal float totalDuration => passes == Forever ? float.PositiveInfinity : delay + duration * passes;

    public TaskAwaiter GetAwaiter() => task.GetAwaiter();

    /// <summary>Stops where it is, or with <paramref name="complete"/> jumps to its end and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        var wasActive = isActive;
        isActive = false;
        if (wasActive && complete && passes != Forever) Seek(double.PositiveInfinity);
        m_Ended?.TrySetResult();
    }

    internal void Advance()
    {
        if (target is { isDestroyed: true }) Kill();
        if (!isActive || isPaused) return;

        m_Elapsed += (isUnscaled ? Time.unscaledDeltaTime : Time.deltaTime) * timeScale;
        try
        {
            if (Seek(m_Elapsed)) Kill();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    /// <summary>Shows the state at a time since the tween's start, and answers whether that is its end.</summary>
    internal bool Seek(double elapsed)
    {
        if (elapsed < delay) return false;

        if (!m_HasBegun) Begin();
        m_HasBegun = true;

        var isOver = elapsed + Time.Tolerance >= totalDuration;
        var position = isOver ? passes : duration > 0 ? (elapsed - delay) / duration : 0;
        var pass = isOver ? passes - 1 : (long)position;

        // A long frame may cover several passes, and a sequence's callbacks must run in each.
        for (var wasActive = isActive; m_Pass < pass; m_Pass++)
        {
            BeginPass();
            if (wasActive && !isActive) return false;
        }

        var progress = (float)(position - pass);
        Apply(ease.Evaluate(isYoyo && pass % 2 == 1 ? 1 - progress : progress));
        onUpdate?.Invoke();
        if (!isOver) return false;

        // Inactive before the callback, which often starts the next tween by first killing this one.
        isActive = false;
        onComplete?.Invoke();
        if (isInSequence) m_Ended?.TrySetResult();
        return true;
    }

    /// <summary>For the next pass of the sequence that holds it.</summary>
    internal virtual void Rewind() => m_Pass = 0;

    /// <summary>Runs once, after the delay: the moment to read start values.</summary>
    private protected virtual void Begin() { }

    private protected virtual void BeginPass() { }

    private protected abstract void Apply(float progress);
}
