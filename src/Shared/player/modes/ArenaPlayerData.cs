namespace Frostline.Shared;

/// <summary>A snapshot of a player's arena team and of the bonuses that it fights with.</summary>
public sealed class ArenaPlayerData
{
    public string uid = "";
    public string name = "";
    public string avatar = "";
    public int level;
    public int arenaExp;
    public int point = JointTrainingData.INITIAL_POINT;
    public int ranking;
    public CharacterData?[] team = new CharacterData?[GameDefine.MAX_BATTLE_UNIT_COUNT];
    public Dictionary<SpaceTimeIncreaseNameType, int>? spaceTimeIncreaseLevelDict;
    [TextCoded] public int combatLabLevel;
    public Dictionary<Career, int>? careerAdditionDict;
    public Dictionary<SystemUpgradePart, int>? systemUpgradeDict;

    /// <summary>Research counts for a hundredth in the arena, so that old and new accounts meet on fair terms.</summary>
    private const float RESEARCH_RATE = 0.01f;

    /// <summary>The bonuses of this team; a list of levels that the snapshot lacks is taken from the fallback.</summary>
    public PlayerBonuses GetBonuses(in PlayerBonuses fallback) => new(
        spaceTimeIncreaseLevelDict ?? fallback.researchLevels,
        combatLabLevel,
        careerAdditionDict ?? fallback.careerLevels,
        systemUpgradeDict ?? fallback.garageLevels,
        RESEARCH_RATE);

    public BigInteger CalculateCE(in PlayerBonuses fallback)
    {
        var bonuses = GetBonuses(fallback);
        return team.Aggregate(BigInteger.Zero, (sum, member) => sum + (member?.CalculateCE(bonuses) ?? 0));
    }
}
