namespace Frostline.Shared;

/// <summary>What the drive sells: the pack of repair tools offered when the crawler is wrecked without one.</summary>
public static class DrivingRules
{
    public const int REPAIR_PACK_COUNT = 5;

    /// <summary>Five tools at the tool's own badge price, whatever the pack is shown as.</summary>
    public static int RepairPackPrice() =>
        REPAIR_PACK_COUNT * (ConfigLoader.FindItemConfig(MaterialData.CAR_REPAIR_TOOL_ID)?.GetBadgePrice() ?? 0);
}
