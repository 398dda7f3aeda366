namespace Frostline.Game;

/// <summary>Grenades lobbed on low arcs; the recoil leaves the mortar crew's own defences down.</summary>
public sealed class MortarSkill : MortarVolleySkill
{
    /// <summary>The barrel points this far above the target's head, for the arc.</summary>
    private const float AIM_ABOVE_HEAD = 2;

    private int m_BuffValue;
    private int m_Round;

    protected override DamageType attackType => damageType;
    protected override float arcHeight => 2;
    protected override int spacingMs => 300;
    protected override bool isFlashTurned => true;
    protected override bool isShakeFirst => true;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None, Raise.None);
        (m_PDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    protected override Task AimAsync(BattleUnit user, BattleUnit target) =>
        user.BeginAim(target.GetHeadPosition() + new Vector2(0, AIM_ABOVE_HEAD));

    protected override async Task OnVolleyEnded(BattleUnit user)
    {
        await user.AddBuff(BuffType.PhysicalDefenceDownBuff, m_Round, m_BuffValue);
        await user.AddBuff(BuffType.EnergyDefenceDownBuff, m_Round, m_BuffValue);
        await user.Delay(100);
    }
}
