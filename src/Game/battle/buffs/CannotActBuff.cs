namespace Frostline.Game;

/// <summary>Keeps the bearer from acting; its name shows at the round end instead of when it is added.</summary>
public sealed class CannotActBuff : BuffBase
{
    public override BuffCategory buffCategory => BuffCategory.Debuff;
    public override bool showIcon => false;

    public override void OnAdded()
    {
    }

    public override void OnRemoved()
    {
    }

    public override void OnExecuted() => target.CreateText(BattleTextStyle.debuff).Show(GetName());
}
