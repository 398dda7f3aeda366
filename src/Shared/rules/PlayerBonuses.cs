namespace Frostline.Shared;

/// <summary>The levels of a player's facilities, which raise every hero and piece of equipment. The default is none.</summary>
/// <param name="researchRate">A factor on every research bonus, if there is one.</param>
public readonly record struct PlayerBonuses(
    IReadOnlyDictionary<SpaceTimeIncreaseNameType, int>? researchLevels,
    int combatLabLevel,
    IReadOnlyDictionary<Career, int>? careerLevels,
    IReadOnlyDictionary<SystemUpgradePart, int>? garageLevels,
    float? researchRate = null);
