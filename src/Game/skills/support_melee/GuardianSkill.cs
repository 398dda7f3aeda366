namespace Frostline.Game;

/// <summary>Takes a random unguarded ally under guard: its next hit is cut, and the guardian bears a weakened share.</summary>
public sealed class GuardianSkill : SkillBase
{
    private const int GUARDED_HITS = 1;

    private readonly string m_CastToFriendlyForceFX = "CastToFriendlyForceFX";
    private int m_TransferPercentage;
    private int m_WeakenPercentage;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.None, Raise.Both);
        (m_TransferPercentage, m_WeakenPercentage) = (values[0], values[1]);
    }

    public override string GetDescription() =>
        this.Describe(SkillValues.Mixed(m_TransferPercentage), SkillValues.Mixed(m_WeakenPercentage));

    protected override async Task OnExecute(BattleUnit user)
    {
        var candidates = user.LivingAllies().FindAll(ally => ally != user && !ally.HasBuff(BuffType.GuardianBoostBuff));
        if (candidates.RandomElement() is not { } ally) return;

        await user.Cast();
        user.battleExecuter.SpawnEffect(m_CastToFriendlyForceFX, ally.GetFootPosition(), 1);
        await user.Delay(500);

        var buff = (GuardianBoostBuff)BuffFactory.Create(BuffType.GuardianBoostBuff)!;
        buff.Init(ally);
        await user.Delay(100);
        buff.ExtraInit(user, m_TransferPercentage, m_WeakenPercentage);
        var adding = ally.AddBuff(buff, BuffBase.PERMANENT, GUARDED_HITS);

        // An ally that fell meanwhile takes no buff, so its line and its hold on the guardian go now.
        if (!ally.buffs.Contains(buff)) buff.OnRemoved();
        await adding;
    }
}
