namespace Frostline.Shared;

/// <summary>One wave of a cold area; an area's waves are consecutive rows.</summary>
[Configuable]
public class ColdAreaConfig : MonsterSpawnConfig
{
    /// <summary>The area's number on its first row, 0 on the others.</summary>
    public int index;

    public int wave;
}
