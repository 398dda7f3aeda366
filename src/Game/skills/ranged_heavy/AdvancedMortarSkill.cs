/*
 * Supplies the numbers and hooks for the volley that MortarVolleySkill defines, and fills its
 * inherited damage and unit count in RefreshValues.
 */
namespace Frostline.Game;

/// <summary>Heavier grenades on steep arcs, slower to reload, with no cost to the crew.</summary>
public sealed class AdvancedMortarSkill : MortarVolleySkill
{
    protected override DamageType attackType => DamageType.Physical;
    protected override float arcHeight => 10;
    protected override int spacingMs => 500;
    protected override bool isFlashTurned => false;
    protected override bool isShakeFirst => false;

    public override void RefreshValues()
    {
        // Level bonuses raise the damage only; the unit count is the same at every level.
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_PDP, m_UnitCount) = (values[0], values[1]);
    }

    protected override Task AimAsync(BattleUnit user, BattleUnit target) => user.BeginAim(target);

    protected override Task OnVolleyEnded(BattleUnit user) => Task.CompletedTask;
}
