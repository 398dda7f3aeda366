/*
 * Lists a hero's attributes in a scrolling popup driven by one table, s_Rows. Layout makes a line
 * for each table row and SetData fills the lines by the same index, so a new attribute needs only
 * a new row. Layout must have run before SetData.
 */
namespace Frostline.Game;

/// <summary>All eighteen attributes of a hero, as the battle reads them.</summary>
public sealed class CharacterAttributeDetailPanel : UISubPanelBase
{
    /// <summary>
    /// The percent flag only adds "(%)" to the label; the value is printed as the attribute holds
    /// it, with no scaling here.
    /// </summary>
    private static readonly (string label, bool percent, Func<UnitAttribute, object> value)[] s_Rows =
    [
        ("生命值", false, a => a.hp), ("物理输出", false, a => a.physicalDamage),
        ("物理输出加成", true, a => a.physicalDamageAddition), ("物理防御力", false, a => a.physicalDef),
        ("物理伤害减免", true, a => a.physicalDamageReduce), ("物理穿透", true, a => a.physicalPenetration),
        ("能量输出", false, a => a.energyDamage), ("能量输出加成", true, a => a.energyDamageAddition),
        ("能量防御力", false, a => a.energyDef), ("能量伤害减免", true, a => a.energyDamageReduce),
        ("能量穿透", true, a => a.energyPenetration), ("速度", false, a => a.speed),
        ("暴击率", true, a => a.cri), ("暴击伤害", true, a => a.criDamage),
        ("闪避率", true, a => a.dodge), ("命中率", true, a => a.hit),
        ("伤害反弹", true, a => a.damageReflection), ("每回合生命回复", true, a => a.hpRecover),
    ];

    private StatLine[] m_Items = null!;

    public IReadOnlyList<StatLine> items => m_Items;

    public void SetData(CharacterData member)
    {
        var attribute = member.attribute;
        if (DrivingGameManager.isDriving && DrivingGameManager.gameMode == DrivingGameMode.SpeciaEvent)
        {
            // The amplification is written into the object it is given, so it gets a copy;
            // otherwise the hero's own attributes would change each time the panel was filled.
            attribute = attribute.Clone();
            AmplificationPanel.ApplySpecialEventAmplification(attribute);
        }

        for (var row = 0; row < s_Rows.Length; row++)
        {
            var (label, percent, value) = s_Rows[row];
            m_Items[row].Set(label.Translate() + (percent ? "(%)" : ""), NumberText.Of(value(attribute)));
        }
    }

    protected override SceneObject Layout() =>
        Popup("详细属性".Translate(), Hide,
            Scroll(Column(0, m_Items = [.. s_Rows.Select(_ => StatRow())])).Height(720));
}
