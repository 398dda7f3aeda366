/*
 * Adds 15 points to dodge and critical rate and makes the bearer fade back and forth until
 * removal, which takes the points back and shows the defused text and effect.
 */
namespace Frostline.Game;

/// <summary>Raises dodge and critical rate, and defuses the next hit; acting gives it away.</summary>
public sealed class ConcealmentBuff : BuffBase
{
    private const int BONUS_POINTS = 15;
    private const float FAINTEST_ALPHA = 0.5f;
    private const float PULSE_DURATION = 1;

    private Tween? m_Tween;

    public override bool showIcon => false;

    public override void OnAdded()
    {
        // Ends a pulse still running, so that two tweens don't drive the same alpha.
        StopPulse();
        m_Tween = target.canvasGroup.TweenAlpha(FAINTEST_ALPHA, PULSE_DURATION).Looped(yoyo: true).Eased(Ease.OutSine);
        ApplyToAttribute();
    }

    public override void ApplyToAttribute() => Shift(BONUS_POINTS);

    public override void OnRemoved()
    {
        StopPulse();
        target.CreateText(BattleTextStyle.defused).Show("隐蔽化解".Translate());
        executer.SpawnEffect("DefuseAttackFX", target.node.position, 1);
        Shift(-BONUS_POINTS);
    }

    private void Shift(int points)
    {
        target.attribute.dodge += points;
        target.attribute.cri += points;
    }

    private void StopPulse()
    {
        if (m_Tween is null) return;

        m_Tween.Kill();
        m_Tween = null;
        // The killed tween may leave alpha anywhere in its range, so full opacity is set by hand.
        target.canvasGroup.alpha = 1;
    }
}
