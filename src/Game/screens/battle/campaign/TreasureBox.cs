/*
 * Draws a crate that rocks before a pulsing glow, at a pace set by the level given to Animate.
 * Each call stops the running tweens, puts the crate upright and starts new ones, or leaves it at
 * rest below level 1.
 */
namespace Frostline.Game;

/// <summary>The supply crate of idle rewards. The longer the squad has been out, the livelier it rocks and shines.</summary>
public sealed class TreasureBox : View
{
    private const float Side = 132;
    private const float RockDegrees = 5;
    private const float RockSeconds = 0.5f;
    private const float ShineSeconds = 1.6f;

    private Node m_Crate = null!;
    private Image m_Shine = null!;
    private ValueTween? m_Rock;
    private ValueTween? m_ShineTween;

    /// <summary>The chest's own speed: half the shine's.</summary>
    public float animationTimeScale { get; private set; }

    public float shineIntensity { get; private set; }

    public float shineSpeed { get; private set; }

    /// <summary>0 to 4; below 1 the crate rests unlit.</summary>
    public void Animate(int level)
    {
        var speed = level switch { 1 => 0.5f, 2 => 1f, 3 => 1.5f, 4 => 2f, _ => 0f };
        (animationTimeScale, shineSpeed, shineIntensity) = (speed * 0.5f, speed, level < 1 ? 0 : 1);

        // Without stopping the old tweens, two would write the same rotation and opacity at once.
        m_Rock?.Kill();
        m_ShineTween?.Kill();
        m_Crate.rotation = 0;
        m_Shine.enabled = level >= 1;
        if (level < 1) return;

        // Doubling gives back the shine's speed: at level 1 a swing takes 0.5 / 0.5 = 1 second, at
        // level 4 0.5 / 2 = 0.25.
        m_Rock = Tweens.Value(m_Crate, -RockDegrees, RockDegrees, RockSeconds, angle => m_Crate.rotation = angle)
            .Eased(Ease.InOutSine).Looped(yoyo: true).AtTimeScale(animationTimeScale * 2);
        m_ShineTween = Tweens.Value(m_Shine, 0.35f, 1, ShineSeconds, alpha => m_Shine.alpha = alpha * shineIntensity)
            .Eased(Ease.InOutSine).Looped(yoyo: true).AtTimeScale(shineSpeed);
    }

    /// <summary>
    /// The crate's pivot lies a tenth above its bottom edge, so it rocks on its base instead of
    /// turning about its middle.
    /// </summary>
    protected override SceneObject Layout() =>
        Stack(
                m_Shine = Glow(Theme.gold, Side * 1.5f).At(0, 0),
                (m_Crate = Picture("Chest_Supply", Side).Pivot(new Vector2(0.5f, 0.1f)).At(0, 0).node))
            .Size(Side);

    protected override void OnAttach()
    {
        base.OnAttach();
        m_Shine.material = Engine.Material.Additive;
        m_Shine.enabled = false;
    }
}
