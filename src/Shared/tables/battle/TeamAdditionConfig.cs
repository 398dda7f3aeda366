namespace Frostline.Shared;

/// <summary>What a team gains from a number of members of like personality.</summary>
[Configuable]
public sealed class TeamAdditionConfig
{
    public TeamAdditionType additionType;
    public int level;

    /// <summary>The attribute bonus, then the extra effects.</summary>
    public int[] values = [];

    public PersonalityAdditionType attributeType;
}
