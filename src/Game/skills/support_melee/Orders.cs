namespace Frostline.Game;

/// <summary>A messenger's order: a sign over each ally it reaches, and a moment later their buffs.</summary>
public static class Orders
{
    private const float SIGN_LIFETIME = 2;
    private const int SIGN_TO_BUFF_MS = 1200;

    public static async Task GiveAsync(BattleUnit user, IReadOnlyList<BattleUnit> targets, string signFx, Func<BattleUnit, Task> addBuffs)
    {
        await user.Cast();
        foreach (var target in targets) user.battleExecuter.SpawnEffect(signFx, target.GetHeadPosition(), SIGN_LIFETIME);
        await user.Delay(SIGN_TO_BUFF_MS);
        await targets.StartAllAwaitLast(addBuffs);
        await user.Delay(Melee.FINAL_MS);
    }
}
