/*
 * Reads a heal percentage and a patient count and hands both to Nursing.NurseAsync, which does the
 * casting, choosing and healing; the description shows the percentage alone.
 */
namespace Frostline.Game;

/// <summary>Tends several allies at once, the wounded first.</summary>
public sealed class NursingSkill : SkillBase
{
    private int m_HealPercent;
    private int m_HealCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_HealPercent, m_HealCount) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Heal(m_HealPercent));

    protected override Task OnExecute(BattleUnit user) => Nursing.NurseAsync(user, m_HealPercent, m_HealCount);
}
