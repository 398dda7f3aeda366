namespace Frostline.Game;

/// <summary>The kinds of campaign wave: a level ends with an elite wave, a chapter with a boss.</summary>
public enum MonsterWaveType
{
    Normal,
    Elite,
    Boss,
}
