namespace Frostline.Game;

/// <summary>The state of the storm boss, which all players share.</summary>
// TODO: the rest of the state that the server sends.
public sealed class STSBossInfo
{
    public ulong maxHp;
}
