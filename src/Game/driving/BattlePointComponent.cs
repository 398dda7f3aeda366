namespace Frostline.Game;

/// <summary>A monster encounter on a special event's map.</summary>
public sealed class BattlePointComponent : ComponentBase
{
    public int index { get; set; }
}
