/*
 * Holds the traits of a unit row and resolves its career and personality rows through
 * CharacterFactory.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>What the rows of heroes and monsters share.</summary>
public abstract class UnitConfigBase
{
    public int id;
    public string name = "";
    public int rarity;
    public Career career;
    public RaceType raceType;
    public Personality personality;
    public SkillType skill;

    /// <summary>
    /// Throws InvalidDataException if the career has no row.
    /// </summary>
    [JsonIgnore] public CareerConfig careerConfig => CharacterFactory.GetCareerConfig(career);

    /// <summary>
    /// Without a row for the personality, the block stays as it is.
    /// </summary>
    public void ApplyPersonalityAddition(UnitAttribute attribute) =>
        CharacterFactory.FindPersonalityConfig(personality)?.ApplyTo(attribute);
}
