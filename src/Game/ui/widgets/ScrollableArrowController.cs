/*
 * Polls the scroll view after each frame's updates and switches the arrows to match. Start finds
 * the view and prepares the arrows; LateUpdate then passes each axis to Refresh, which treats
 * position 0 as the start and 1 as the end.
 */
namespace Frostline.Game;

/// <summary>Shows pulsing arrows at the edges of the scroll view on its node while more content lies that way.</summary>
public sealed class ScrollableArrowController : Component
{
    private const float LeastRange = 5;
    private const float EdgeShare = 0.02f;
    private const float PulseScale = 0.85f;
    private const float PulseSeconds = 0.5f;

    private ScrollView m_ScrollRect = null!;

    public bool useTween { get; init; } = true;

    public Node? upArrow { get; init; }

    public Node? downArrow { get; init; }

    public Node? leftArrow { get; init; }

    public Node? rightArrow { get; init; }

    protected override void Start()
    {
        m_ScrollRect = node.Require<ScrollView>();
        // Any arrow may be left unset; OfType drops the nulls.
        foreach (var arrow in new[] { upArrow, downArrow, leftArrow, rightArrow }.OfType<Node>())
        {
            arrow.SetActive(false);
            // Unscaled keeps the pulse independent of the game's time scale.
            if (useTween) arrow.TweenScale(PulseScale, PulseSeconds).Looped(yoyo: true).Unscaled();
        }
    }

    protected override void LateUpdate()
    {
        var (range, position) = (m_ScrollRect.range, m_ScrollRect.normalizedPosition);
        Refresh(range.X, position.X, leftArrow, rightArrow);
        // Vertical position 0 is the bottom, so the down arrow belongs to the start.
        Refresh(range.Y, position.Y, downArrow, upArrow);
    }

    private static void Refresh(float range, float position, Node? towardsStart, Node? towardsEnd)
    {
        // With a range of 5 or more, position 0.01 hides this arrow and 0.5 shows both; a range of
        // 4 hides both.
        towardsStart?.SetActive(range >= LeastRange && position > EdgeShare);
        towardsEnd?.SetActive(range >= LeastRange && position < 1 - EdgeShare);
    }
}
