namespace Frostline.Shared;

/// <summary>One place on the storm leaderboard, with the team that earned it.</summary>
public sealed class STSPlayerData
{
    public string uid = "";
    public string name = "";
    public string avatar = "";
    public int level;
    public int ranking;
    public ulong damage;
    public CharacterData?[] team = new CharacterData?[GameDefine.MAX_BATTLE_UNIT_COUNT];
}
