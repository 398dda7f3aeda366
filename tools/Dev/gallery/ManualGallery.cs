namespace Frostline.Dev;

/// <summary>
/// The commander's manual closed, open at its directory, at a chapter's read pages and at its signature, and each step of
/// the comic.
/// </summary>
internal sealed class ManualGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<CommanderManualPanel>();
        tour.Panel<CommanderManualPanel>(OpenAtDirectory, "directory", ReadSoFar);
        foreach (var page in new[] { 1, 2, 3 })
        {
            tour.Panel<CommanderManualPanel>(manual => OpenAt(tour, manual, chapter: 1, page), $"chapter-page{page}", ReadSoFar);
        }

        tour.Panel<CommanderManualPanel>(manual => OpenAt(tour, manual, 0, 1), "prologue", ReadSoFar);
        tour.Panel<CommanderManualPanel>(manual => OpenAt(tour, manual, 0, ManualRules.PageCount(0)), "signature", ReadSoFar);
        tour.Panel<IntroComic>(comic => tour.game.Wait(0.6));
        foreach (var step in new[] { 2, 3, 4 }) tour.Panel<IntroComic>(comic => StepTo(tour, comic, step), $"step{step}");
    }

    /// <summary>Taps through the comic as a reader does, each tap once the last step has settled.</summary>
    private static void StepTo(PanelTour tour, IntroComic comic, int step)
    {
        while (comic.currentIndex < step)
        {
            tour.game.Wait(comic.nextStepCoolDown + 0.1);
            tour.game.Tap("360,640");
        }

        tour.game.Wait(0.6);
    }

    private static void ReadSoFar(Account account)
    {
        (account.player.topChapter, account.player.topLevel) = (6, 20);
        // Only what a player can have read: the chapters open so far.
        foreach (var row in ConfigLoader.commanderManualConfigs.Where(row => ManualRules.IsOpen(account.player, row.chapter)))
        {
            ManualRules.MarkViewed(account.player.flags, row.chapter, row.page);
        }

        account.player.flags.CMReceivedRewards = [0, 2, 3];
    }

    private static void OpenAtDirectory(CommanderManualPanel manual)
    {
        manual.cover.ShowOpen();
        manual.cover.node.SendToBack();
    }

    private static void OpenAt(PanelTour tour, CommanderManualPanel manual, int chapter, int page)
    {
        OpenAtDirectory(manual);
        manual.directory.ShowChapter(chapter);
        tour.game.Until(() => !manual.chapter.isBuilding);
        manual.chapter.bookView.currentSheet = page - 1;
        manual.chapter.ShowIn();
        tour.game.Wait(1);
    }
}
