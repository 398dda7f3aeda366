namespace Frostline.Dev;

public sealed partial class FreePlayer
{
    private const int SquadSize = 5;
    private const int LevelsPerRound = 5;
    private const int MostRounds = 30;
    private const int MostLevelUps = 100;

    /// <summary>Hires with what is free, promotes, raises what a travel keeps, levels and equips every member; true when anything changed.</summary>
    private bool Upgrade()
    {
        var before = Strength();
        Hire();
        Promote();
        Research();
        LevelLab();
        UpgradeGarage();
        LevelAndEquip();
        LevelGear();
        return Strength() != before;
    }

    /// <summary>What the roster screen shows: each member's level and combat effectiveness.</summary>
    private string Strength() => string.Join(',', GameData.current.characterDatas.Select(hero => $"{hero.level}:{hero.rarity}:{hero.CalculateCE()}"));

    private void Hire()
    {
        if (!OpenPlace("基地", "Hire", "招募中心")) return;
        for (var draws = 0; draws < MostClaims && (TryTap("FreeHire", 0.2) || (HasTickets() && TryTap("HireOne"))); draws++)
        {
            m_Report.Hired();
            game.Wait(3);
            ClosePopups();
        }

        ToHub();
    }

    /// <summary>
    /// Spends the purified crystals in the institute, the cheapest open research each time: up to half of them on what
    /// brings income back after a travel, the rest on what raises every member.
    /// </summary>
    private void Research()
    {
        OpenTab("基地");
        if (UnlockLocked("研究") || !TryTap("研究")) return;

        var keep = Crystals() / 2;
        if (TryTap("回溯强化"))
        {
            for (var step = 0; step < MostLevelUps && Crystals() > keep && ResearchCheapest(s_TravelIncome); step++) ClosePopups();
        }

        if (TryTap("时空增幅"))
        {
            for (var step = 0; step < MostLevelUps && ResearchCheapest([]); step++) ClosePopups();
        }

        ToHub();
    }

    /// <summary>The researches that give gold and books through a travel.</summary>
    private static readonly string[] s_TravelIncome = [nameof(SpaceTimeIncreaseNameType.HoloRecorder), nameof(SpaceTimeIncreaseNameType.MagicPocket)];

    private int Crystals() => int.TryParse(game.TextOf("Purified"), out var crystals) ? crystals : 0;

    /// <summary>False when even the cheapest research of the list (of those named, if any are) is more than the crystals at hand.</summary>
    private bool ResearchCheapest(string[] names)
    {
        var list = UIManager.FindPanel<SpaceTimeInstitutePanel>()?.node.Subtree().FirstOrDefault(node => node.name == "Research");
        var cheapest = list?.Subtree()
            .Where(node => node.name == "LevelUp" && node.GetInParents<Selectable>() is not { isInteractable: false })
            .Where(button => names.Length == 0 || names.Any(name => button.path.Contains($"/{name}/")))
            .Select(button => (button, cost: int.TryParse(Find(button, "Cost") is { } label ? Sight.TextOf(label) : null, out var price)
                ? price
                : int.MaxValue))
            .Where(entry => entry.cost < int.MaxValue)
            .OrderBy(entry => entry.cost)
            .Select(entry => entry.button)
            .FirstOrDefault();
        if (cheapest == null) return false;

        var before = Crystals();
        game.Tap(cheapest);
        game.Rest();
        return Crystals() != before;
    }

    private static Node? Find(Node button, string name) => button.parent?.Subtree().FirstOrDefault(node => node.name == name);

    /// <summary>The hire page shows the tickets at hand; a free player keeps the badges for other things.</summary>
    private bool HasTickets() => int.TryParse(game.TextOf("Tickets"), out var tickets) && tickets > 0;

    private void Promote()
    {
        if (!OpenPlace("基地", "Promotion", "晋升中心")) return;
        if (TryTap("快速进阶") && TryTap("ConfirmFast")) ClosePopups();
        ToHub();
    }

    /// <summary>Levels the squad a few steps at a time each, so that the gold goes round, and equips the best.</summary>
    private void LevelAndEquip()
    {
        for (var round = 0; round < MostRounds; round++)
        {
            var levelled = false;
            OpenTab("队员");
            var count = Math.Min(SquadSize, game.FindAll("MemberCell").Count(cell => cell.GetInParents<Selectable>() is not { isInteractable: false }));
            for (var index = 1; index <= count; index++)
            {
                if (!TryTap($"MemberCell#{index}")) break;
                if (round == 0) TryTap("一键装备");
                for (var step = 0; step < LevelsPerRound && LevelUpOnce(); step++) levelled = true;
                ToHub();
                OpenTab("队员");
            }

            if (!levelled) break;
        }

        ToHub();
    }

    /// <summary>False when the level did not change: short of gold or books, or at the top that a promotion lifts.</summary>
    private bool LevelUpOnce()
    {
        if (!CanTap("LevelUp") || !game.Sees("LevelUpBar")) return false;

        var before = game.TextOf("LevelUpBar");
        game.Tap("LevelUp");
        game.Frames(6);
        // At the top of a rarity the button leads on to the promotion screen instead.
        return UIManager.IsPanelShow<CharacterInfoPanel>() && game.Sees("LevelUpBar") && game.TextOf("LevelUpBar") != before;
    }
}
