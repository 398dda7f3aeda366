namespace Frostline.Shared;

/// <summary>The monsters at one battle point of a special event.</summary>
[Configuable]
public sealed class SpecialEventMonsterConfig : MonsterSpawnConfig
{
    public int eventId;
    public int index;
}
