namespace Frostline.Shared;

/// <summary>The three mission lists.</summary>
public enum MissionRaceType
{
    Main = 0,
    Daily = 1,
    Weekly = 2,
}
