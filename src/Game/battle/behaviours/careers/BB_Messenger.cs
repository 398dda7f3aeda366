/*
 * Scales down both of the target's defences on each normal attack and keeps no record to restore
 * them.
 */
namespace Frostline.Game;

/// <summary>Each normal attack cuts the target's defences for good.</summary>
public sealed class BB_Messenger : BB_AngerBase
{
    public int defenceReduce => ByTier(10, 20, 30, 40);

    public override string GetDescription() => Describe(defenceReduce);

    protected override void OnNormalAttack(BattleUnit sender, BattleUnit target)
    {
        base.OnNormalAttack(sender, target);

        // Cuts compound: at 20, two attacks leave about 64 percent of a defence.
        var factor = 1 - defenceReduce * 0.01f;
        target.attribute.physicalDef = target.attribute.physicalDef.Times(factor);
        target.attribute.energyDef = target.attribute.energyDef.Times(factor);
    }
}
