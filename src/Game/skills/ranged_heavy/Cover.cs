namespace Frostline.Game;

/// <summary>The concealment that a shooter or a flyer takes after its show: it lasts until it is hit or acts again.</summary>
internal static class Cover
{
    private const string HIDDEN_FX = "HiddenFX";
    private const float HIDDEN_FX_LIFETIME = 0.6f;

    public static async Task HideAsync(BattleUnit user)
    {
        user.battleExecuter.SpawnEffect(HIDDEN_FX, user.GetHeadPosition(), HIDDEN_FX_LIFETIME);
        await user.Delay(400);
        await user.AddBuff(BuffType.ConcealmentBuff, BuffBase.PERMANENT);
    }
}
