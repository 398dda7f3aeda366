namespace Frostline.Dev;

/// <summary>What a travel leaves standing: the lab, the vehicle and the gear. A player raises these before and after one.</summary>
public sealed partial class FreePlayer
{
    private const int PiecesPerKind = 6;

    private static readonly string[] s_GearTabs = ["武器", "防具", "配饰"];

    private static readonly string[] s_Systems = [.. Enum.GetNames<SystemUpgradePart>()];

    /// <summary>Takes the combat data that promoted heroes have earned and spends it on the lab's levels.</summary>
    private void LevelLab()
    {
        if (!OpenPlace("基地", "CombatLab", "战斗实验室")) return;
        if (TryTap("Receive", 0.5)) ClosePopups();
        TryTap("LabLevelTab", 0.5);
        for (var step = 0; step < MostLevelUps && TryTap("LevelUp", 0.5); step++) game.Frames(6);
        ToHub();
    }

    /// <summary>Raises the cheapest system each time, as long as the modification parts last.</summary>
    private void UpgradeGarage()
    {
        if (!OpenPlace("基地", "Garage", "车库")) return;
        for (var step = 0; step < MostLevelUps; step++)
        {
            var cheapest = s_Systems.Where(CanTap).OrderBy(SystemLevel).FirstOrDefault();
            if (cheapest == null || !TryTap(cheapest)) break;

            var before = SystemLevel(cheapest);
            if (!TryTap("Upgrade") || SystemLevel(cheapest) == before) break;
        }

        ToHub();
    }

    /// <summary>The level that a system's toggle shows.</summary>
    private int SystemLevel(string system) =>
        int.TryParse(game.TextOf(system).Split("Lv.").LastOrDefault()?.Split(' ')[0], out var level) ? level : int.MaxValue;

    /// <summary>Feeds spare pieces and gold to the best pieces of each kind, which the squad wears.</summary>
    private void LevelGear()
    {
        OpenTab("基地");
        if (!OpenWarehouse()) return;

        foreach (var tab in s_GearTabs)
        {
            if (!TryTap(tab)) continue;
            for (var piece = 1; piece <= PiecesPerKind; piece++)
            {
                if (!TryTap($"SwipeArea/ItemGrid#{piece}", 0.5)) break;
                if (TryTap("LevelUp", 0.5) && TryTap("AutoFill", 0.5)) TryTap("Confirm", 0.5);
                CloseWhile(panel => panel is not WarehousePanel && !s_HubPages.Contains(panel.GetType().Name));
                if (!game.Sees("WarehousePanel")) return;
            }
        }

        ToHub();
    }

    /// <summary>The warehouse sits under one of the hub's folding arrows.</summary>
    private bool OpenWarehouse()
    {
        foreach (var arrow in game.FindAll("Arrows/Arrow"))
        {
            if (CanTap("仓库")) break;
            game.Tap(arrow);
            game.Rest();
        }

        return TryTap("仓库") && game.Sees("WarehousePanel");
    }
}
