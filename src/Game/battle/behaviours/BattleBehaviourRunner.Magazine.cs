/*
 * Keeps the magazine of a career that shoots: which bullets are filled, which are special and
 * which comes next. FireAsync spends bullets from currentBulletIndex on and starts a reload when
 * the last is gone; ReloadAsync refills the row and puts the index back to 0. The reload is not
 * awaited, so the unit's action can end while it plays, and m_IsReloading holds back the next shot
 * until it is over.
 */
namespace Frostline.Game;

public sealed partial class BattleBehaviourRunner
{
    private const int RELOAD_MS = 600;

    private IconRow<BulletItem> m_BulletRow = null!;
    private Image m_ReloadingIcon = null!;
    private bool m_IsReloading;

    public IReadOnlyList<BulletItem> bulletItems => m_BulletRow.items;
    public int currentBulletIndex { get; private set; }
    public int specialBulletIndex { get; private set; }

    public int totalBulletCount
    {
        get => bulletItems.Count;
        set => m_BulletRow.Resize(value);
    }

    /// <summary>Null while the magazine is spent.</summary>
    public BulletItem? currentBullet => currentBulletIndex < totalBulletCount ? bulletItems[currentBulletIndex] : null;

    /// <summary>
    /// Wraps round at the end: with three bullets, index 1 marks bullet 2, and index 2 marks bullet
    /// 0.
    /// </summary>
    public void MarkNextBulletSpecial() =>
        bulletItems[currentBulletIndex + 1 < totalBulletCount ? currentBulletIndex + 1 : 0].isSpecial = true;

    public void Reload(bool useAnimation) => ReloadAsync(useAnimation).Forget();

    /// <summary>
    /// Without animation nothing is awaited, so the magazine is full when Reload returns, as Init
    /// expects.
    /// </summary>
    private async Task ReloadAsync(bool useAnimation)
    {
        m_IsReloading = true;
        m_ReloadingIcon.node.SetActive(useAnimation);
        if (useAnimation) _ = m_ReloadingIcon.TweenFill(1, RELOAD_MS / 1000f).From(0);

        for (var i = totalBulletCount - 1; i >= 0; i--)
        {
            bulletItems[i].isFilled = true;
            bulletItems[i].isSpecial = i == specialBulletIndex;
            // Three bullets take 200 ms each. An empty magazine never gets here, so the division
            // has no zero to meet.
            if (useAnimation) await user.Delay(RELOAD_MS / totalBulletCount);
        }

        m_ReloadingIcon.node.SetActive(false);
        currentBulletIndex = 0;
        m_IsReloading = false;
    }

    protected override void OnDisable() => m_ReloadingIcon.KillTweens();

    private async Task FireAsync(BB_ReloadBase behaviour)
    {
        if (m_IsReloading) await Wait.While(() => m_IsReloading, user.lifetime);

        var isSpecial = bulletItems[currentBulletIndex].isSpecial;
        // With three bullets, the special one at index 2 and a cost of 2, a shot from index 0 uses
        // two and stops short of the special one. The cost must be at least 1, or Clamp throws.
        var used = isSpecial ? 1 : Math.Clamp(CountNormalBullets(), 1, behaviour.normalBulletCost);
        for (var i = 0; i < used; i++) bulletItems[currentBulletIndex + i].isFilled = false;

        if (isSpecial) await skill.Execute(user, showName: true);
        else if (used == 1) await NormalAttackSkill.Execute(user, 1, skipDead: false);
        else await ScatterShotSkill.Execute(user, used, NormalAttackSkill.GetSkillExtraInfo(user.damageType, 1), null);

        // Moved after the shot, so currentBullet is still the first bullet fired while the skill
        // runs.
        currentBulletIndex += used;
        if (currentBulletIndex >= totalBulletCount) Reload(useAnimation: true);
    }

    // A bullet that only chance made special does not end the count.
    private int CountNormalBullets() =>
        (specialBulletIndex >= currentBulletIndex ? specialBulletIndex : totalBulletCount) - currentBulletIndex;
}
