/*
 * Registers pictures of the hire window in several account states, of the draw reels and of the
 * result screens. The result screens are fed by Hero, which rolls from a fixed seed, and are told
 * not to add the heroes to the account.
 */
namespace Frostline.Dev;

/// <summary>The hire window, the draw reels and the result screens, each with heroes drawn as a hire draws them.</summary>
internal sealed class HireGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        // Some weeks in, the player has put one rare hero's intelligence in focus.
        tour.Panel<HirePanel>(record: account => account.player.flags.attentionIntelligenceId = HireRules.GetRareIntelligences()[1].id);
        tour.Panel<HirePanel>(variant: "boxReady", record: account =>
        {
            account.player.hireExp = 65;
            account.player.flags.firstHire = false;
            account.player.flags.dailyFreeHireUsed = true;
        });
        tour.Panel<HirePanel>(variant: "short", record: account =>
        {
            (account.player.snowFoxBadge, account.player.flags.firstHire) = (220, false);
            // Goes through the lists of all item types, so the tickets are gone whichever list
            // holds them.
            foreach (var items in account.player.itemDataDict.Values) items.RemoveAll(item => item.id == HireRules.HIRE_TICKET_ID);
        });
        tour.Panel<DrawHeroPanel>(panel => panel.BeginPlay(1));
        tour.Panel<DrawHeroInfoPanel>(panel => panel.SetData(Hero(4, 3), needToAddCharacterData: false));
        tour.Panel<DrawHeroInfoPanel>(panel => panel.SetData(Hero(1, 1), needToAddCharacterData: false), "oneStar");
        // The stars go round from 1 to 4 as i grows: i = 3 gives 4, and i = 4 gives 1 again. Using
        // i as the seed as well gives each card a roll of its own.
        tour.Panel<DrawMultiHeroInfoPanel>(panel => panel.SetData(
            [.. Enumerable.Range(0, HireRules.MULTI_HIRE_TIMES).Select(i => Hero(1 + i % 4, i))],
            HireRules.GetRareIntelligences()[0].Clone(HireRules.RARE_FRAGMENT_COUNT)));
        tour.SubPanel<HirePanel, HireTreasurePanel>(_ => { });
        tour.SubPanel<HirePanel, HireTreasurePanel>(_ => { }, "ready", account => account.player.hireExp = 65);
        tour.SubPanel<HirePanel, RareIntelligenceSelectorPanel>(panel => panel.OnAttentionItemClick(panel.cells[2]));
    }

    /// <summary>
    /// A new Random with the same seed yields the same numbers, so that a picture does not change
    /// its hero from run to run.
    /// </summary>
    private static CharacterData Hero(int stars, int seed) => HireRules.RollHero(new Random(seed), stars);
}
