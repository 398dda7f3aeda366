namespace Frostline.Game;

/// <summary>Brings turrets that follow up each of its normal attacks.</summary>
public sealed class BB_Engineer : BB_AngerBase
{
    private const int TURRET_DAMAGE_PERCENT = 30;
    private const int TURRET_INTERVAL_MS = 500;

    private readonly List<BE_SimpleAttackDevice> m_Entities = [];
    private Task m_Volley = Task.CompletedTask;

    public int entityCount => ByTier(0, 1, 2, 3);

    public override string GetDescription() => Describe(entityCount);

    public override Task OnActionEnded() => m_Volley;

    protected override void OnInit() => DeployAsync().Forget();

    protected override void OnUnInit()
    {
        foreach (var turret in m_Entities) user.DespawnEntity(turret);
        m_Entities.Clear();
    }

    protected override void OnNormalAttack(BattleUnit sender, BattleUnit target)
    {
        base.OnNormalAttack(sender, target);
        m_Volley = FireVolleyAsync(target);
        m_Volley.Forget();
    }

    private async Task DeployAsync()
    {
        for (var i = 0; i < entityCount; i++)
        {
            var turret = await user.SpawnEntityAsync<BE_SimpleAttackDevice>(BuffBase.PERMANENT);
            turret.pdp = TURRET_DAMAGE_PERCENT;
            m_Entities.Add(turret);
        }

        // Her neighbours make room for the turrets, which stand where they are told and not where there is room.
        if (m_Entities.Count > 0) user.battleExecuter.ArrangeFormation(user.unitForce);
    }

    private async Task FireVolleyAsync(BattleUnit target)
    {
        // An attack ordered by an ally is not waited for, so the volley may outlast its target's wave.
        var targetLife = target.lifetime;
        for (var i = 0; i < m_Entities.Count && !targetLife.IsCancellationRequested; i++)
        {
            m_Entities[i].Attack(target, skipDead: i < m_Entities.Count - 1).Forget();
            await user.Delay(TURRET_INTERVAL_MS);
        }
    }
}
