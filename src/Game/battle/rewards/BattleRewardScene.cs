namespace Frostline.Game;

/// <summary>The kinds of fight, each with its own table of drops.</summary>
public enum BattleRewardScene
{
    NormalBattle,
    EliteBattle,
    BossBattle,
    IdleBattle,
}
