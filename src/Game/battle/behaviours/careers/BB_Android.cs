namespace Frostline.Game;

/// <summary>Shares data with the ally in its lane, raising the damage of both.</summary>
public sealed class BB_Android : BB_ReloadBase
{
    public override int bulletCount => ByTier(3, 3, 3, 2);
    public long buffValue => ByTier(30, 35, 40, 45);

    public override string GetDescription() => Describe(buffValue);

    protected override void OnInit()
    {
        if (user.LivingAllies().Find(ally => ally != user && ally.location.y == user.location.y) is not { } receiver) return;

        var buff = BuffFactory.FindOrCreate<DataShareBuff>(user);
        buff.AddReceiver(receiver);
        user.AddBuff(buff, BuffBase.PERMANENT, buffValue).Forget();
    }
}
