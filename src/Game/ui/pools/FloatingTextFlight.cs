namespace Frostline.Game;

/// <summary>
/// Where a floating text is at any moment of its flight, worked out from where it set off, so that a new text can be kept
/// clear of those already in the air before it starts.
/// </summary>
internal struct FloatingTextFlight
{
    /// <summary>Past this share of its life a text is faded below half and no longer reads.</summary>
    public const float ReadableShare = 0.875f;

    public Vector2 start;
    public Vector2 rise;
    public Rect area;
    public double startTime;
    public float timeScale;
    public float duration;
    public float risingShare;
    public float endScale;

    /// <summary>The highest its top may go, in canvas units, besides the top of the screen.</summary>
    public float ceiling;

    /// <summary>Game seconds from the start until the text stops reading.</summary>
    public readonly double readableUntil => startTime + ReadableShare * duration / Math.Max(timeScale, 0.01f);

    /// <summary>The rectangle of the text in canvas units at a moment of game time, or none while it is not in the air.</summary>
    public readonly bool TryGetArea(double time, out Rect rect)
    {
        var elapsed = (float)(time - startTime) * timeScale;
        if (elapsed < 0 || elapsed > ReadableShare * duration)
        {
            rect = default;
            return false;
        }

        var position = start + rise * Ease.OutBack.Evaluate(elapsed / (risingShare * duration));
        var scale = 1 + (endScale - 1) * Ease.OutQuad.Evaluate(elapsed / duration);
        rect = new Rect(position + area.min * scale, area.size * scale);
        return true;
    }
}
