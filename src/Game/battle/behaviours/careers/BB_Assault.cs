/*
 * Raises both defences once at init and listens to the bearer's injuries, granting anger through
 * the runner until uninit detaches the handler.
 */
namespace Frostline.Game;

/// <summary>Stands behind raised defences and gains anger from being hit.</summary>
public sealed class BB_Assault : BB_AngerBase
{
    private long m_LastUUID;

    public int injuredAnger => ByTier(0, 0, 1, 1);
    public int defenceAddition => ByTier(0, 10, 10, 30);

    public override string GetDescription() => Describe(injuredAnger, defenceAddition);

    public void ApplyAttributeAddition(UnitAttribute unitAttribute)
    {
        // Turns percent into a factor: 30 gives 1.3, and 0 gives 1.
        var factor = 1 + defenceAddition * 0.01f;
        unitAttribute.physicalDef = unitAttribute.physicalDef.Times(factor);
        unitAttribute.energyDef = unitAttribute.energyDef.Times(factor);
    }

    protected override void OnInit()
    {
        user.OnInjured += OnInjured;
        ApplyAttributeAddition(user.attribute);
    }

    protected override void OnUnInit() => user.OnInjured -= OnInjured;

    private void OnInjured(BattleUnit sender, DamageInfo damageInfo)
    {
        // Injuries that share the uuid of the previous one count as one hit, so anger rises once
        // for them.
        if (damageInfo.uuid == m_LastUUID) return;

        m_LastUUID = damageInfo.uuid;
        runner.anger += injuredAnger;
    }
}
