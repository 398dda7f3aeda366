namespace Frostline.Shared;

/// <summary>The kinds of fight that rewards are rolled for.</summary>
public enum BattleRewardScene
{
    [KeyText("普通战")] NormalBattle = 0,
    [KeyText("精英战")] EliteBattle = 1,
    [KeyText("Boss战")] BossBattle = 2,
    [KeyText("挂机")] IdleBattle = 3,
}
