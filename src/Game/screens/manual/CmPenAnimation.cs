/*
 * While enabled, an endless back-and-forth tween moves the node between its starting height and 20
 * units below that value.
 */
namespace Frostline.Game;

/// <summary>A pen that bobs over the signature line, asking for a name.</summary>
public sealed class CmPenAnimation : Component
{
    private const float BOB_HEIGHT = 20;
    private const float BOB_SECONDS = 1;

    private Tween? m_Tween;
    private float m_StartY;

    protected override void OnEnable()
    {
        if (m_Tween != null) return;

        m_StartY = node.anchoredPosition.Y;
        m_Tween = Tweens.Value(this, m_StartY, m_StartY - BOB_HEIGHT, BOB_SECONDS,
                y => node.anchoredPosition = node.anchoredPosition with { Y = y })
            .Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true);
    }

    protected override void OnDisable()
    {
        m_Tween?.Kill();
        m_Tween = null;
        // Put back so that the next enable measures from the same height; otherwise the pen would
        // drift with each interruption.
        node.anchoredPosition = node.anchoredPosition with { Y = m_StartY };
    }
}
