namespace Frostline.Game;

public sealed partial class BattleUnit
{
    private const float FADE_DURATION = 0.25f;
    private const float RISING_ALPHA = 0.5f;
    private const int RISING_MS = 500;

    private readonly List<BattleUnit> m_HealingTargets = [];

    // True from the start of the death sequence until the unit has hit points again.
    private bool m_HasDied;
    private Tween? m_DeathFade;

    public ulong hp { get; private set; }
    public ulong maxHp { get; private set; }
    public bool isDead => hp == 0;
    public float hpRatio => maxHp == 0 ? 0 : hp.ToSingle() / maxHp.ToSingle();

    public void ChangeHp(ulong targetHp, bool skipDead)
    {
        attribute.hp = hp = Math.Min(targetHp, maxHp);
        m_HpBar.value = hpRatio;
        m_HpLabel.text = hp.ToUnitString();

        if (hp > 0)
        {
            m_HasDied = false;
            m_DeathFade?.Kill();
        }
        else if (!skipDead)
        {
            Dead();
        }
    }

    public Task ApplyHeal(ulong healHp, bool ignoreDead = false)
    {
        if (isDead && !ignoreDead) return Task.CompletedTask;
        if (lifetime.IsCancellationRequested) return Task.CompletedTask;

        var healed = Math.Min(healHp, maxHp - hp);
        ChangeHp(hp + healed, skipDead: false);
        CreateText(BattleTextStyle.heal).Show("+" + healed.ToUnitString());
        return Delay(TAIL_MS);
    }

    public Task ApplyHeal(BattleUnit? sourceUnit, ulong healHp, bool ignoreDead = false)
    {
        if (sourceUnit is not null)
        {
            OnHealed?.Invoke(this, sourceUnit);
            sourceUnit.m_HealingTargets.Add(this);
        }

        return ApplyHeal(healHp, ignoreDead);
    }

    public Task ApplyHealRate(float healRate, bool ignoreDead = false) => ApplyHeal(maxHp.Times(Math.Clamp(healRate, 0, 1)), ignoreDead);

    /// <summary>Starts the death sequence, once for each death.</summary>
    public void Dead()
    {
        if (m_HasDied) return;

        m_HasDied = true;
        if (isMonster) battleExecuter.OnMonsterKilled(this);
        OnDead?.Invoke(this);
        ClearBuffs();

        var fall = Play(AnimationType.Dead);
        canvasGroup.KillTweens();
        m_DeathFade = canvasGroup.TweenAlpha(0, FADE_DURATION).Delayed(fall.animation.duration);
    }

    /// <summary>Lets a unit die that was left standing at 0 hit points.</summary>
    public void RefreshDeadStatus()
    {
        if (isDead) Dead();
    }

    /// <summary>A living unit is only healed.</summary>
    public async Task Revive(float recoverHpRate)
    {
        CreateText(BattleTextStyle.blessing).Show("复活".Translate());
        if (isDead)
        {
            StandUp();
            canvasGroup.alpha = RISING_ALPHA;
            await Delay(RISING_MS);
            _ = canvasGroup.TweenAlpha(1, FADE_DURATION);
        }

        battleExecuter.SpawnEffect(REVIVE_FX, m_AnimatorRoot.position, 1);
        await ApplyHealRate(recoverHpRate, ignoreDead: true);
    }

    /// <summary>Makes the unit whole again for another try at the level.</summary>
    internal void Restore()
    {
        if (isDead)
        {
            StandUp();
            canvasGroup.TweenAlpha(1, FADE_DURATION);
        }

        ChangeHp(maxHp, skipDead: true);
        ClearBuffs();
    }

    private void StandUp()
    {
        // A unit that was still standing at 0 hit points must not fall while it is being raised.
        m_HasDied = true;
        animator.animationState.SetEmptyAnimation(0, mixDuration: 0);
        Play(AnimationType.Idle);
        canvasGroup.KillTweens();
    }
}
