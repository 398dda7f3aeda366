namespace Frostline.Shared;

/// <summary>The monsters of one wave and their strength.</summary>
[Configuable]
public class MonsterSpawnConfig
{
    public float attrRate;
    public int level;
    public int rarity;
    public int position1;
    public int position2;
    public int position3;
    public int position4;
    public int position5;
    public int position6;

    /// <summary>The id of the monster in a red cell, 0 for an empty one.</summary>
    public int this[int index] => index switch
    {
        0 => position1,
        1 => position2,
        2 => position3,
        3 => position4,
        4 => position5,
        5 => position6,
        _ => 0,
    };
}
