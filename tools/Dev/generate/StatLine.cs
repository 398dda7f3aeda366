namespace Frostline.Dev;

/// <summary>The columns of an attribute block that the generators fill.</summary>
internal sealed record StatLine(
    int hp = 0,
    int physicalDamage = 0,
    int energyDamage = 0,
    int physicalDef = 0,
    int energyDef = 0,
    int speed = 0,
    int cri = 0,
    int criDamage = 0,
    int dodge = 0)
{
    /// <summary>Scales the five stats that grow; speed and the rates stay.</summary>
    public StatLine Times(double factor) => this with
    {
        hp = (int)(hp * factor),
        physicalDamage = (int)(physicalDamage * factor),
        energyDamage = (int)(energyDamage * factor),
        physicalDef = (int)(physicalDef * factor),
        energyDef = (int)(energyDef * factor),
    };
}
