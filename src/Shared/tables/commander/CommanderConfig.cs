namespace Frostline.Shared;

/// <summary>A commander level and what reaching it pays.</summary>
[Configuable]
public sealed class CommanderConfig
{
    public int level;

    /// <summary>The experience from the level before to this one.</summary>
    public int exp;

    public List<Reward> rewards = [];
}
