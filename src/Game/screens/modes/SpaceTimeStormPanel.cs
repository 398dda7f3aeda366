namespace Frostline.Game;

/// <summary>The screen of the world boss.</summary>
public sealed partial class SpaceTimeStormPanel : UIPanelBaseWithExtra
{
    public static STSBossInfo bossInfo { get; set; } = new();

    // TODO: the percentage that follows from the boss's deaths and days alive.
    public static int GetBossAttributeAddition() => 0;

    // TODO: report the damage.
    public static void FinishChallenge(ulong damage)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
