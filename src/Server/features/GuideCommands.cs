namespace Frostline.Server;

/// <summary>The tutorial's progress, and the starter heroes that it brings in one by one.</summary>
public sealed class GuideCommands : Commands
{
    public Reply FinishGuide(FinishGuideRequest request)
    {
        if (!GuideRules.IsStep(request.isForce, request.index)) return Refuse(BadArgument);

        if (request.isForce) flags.forceGuideIndex = request.index + 1;
        else if (!flags.normalGuideIndexs.Contains(request.index)) flags.normalGuideIndexs.Add(request.index);
        return Ok();
    }

    /// <summary>The next starter hero the roster lacks; there are only as many as the starter list holds.</summary>
    public Reply GenerateInitialMember(GenerateInitialMemberRequest request)
    {
        var count = player.characterDatas.Count;
        if (count >= NewAccount.starterHeroes.Count) return Refuse("初始队员已全部发放");
        if (player.GetMemberFreeCapacity() <= 0) return Refuse("队员已满");

        return Ok(account.GrantHero(NewAccount.starterHeroes[count]));
    }
}
