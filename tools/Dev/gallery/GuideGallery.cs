/*
 * Registers four pictures in which the guide's mask or dialogue box is shown over an opened panel.
 * The callbacks open their panel first, then fill the guide element through its static accessor,
 * and return the panel below it to the tour.
 */
namespace Frostline.Dev;

/// <summary>The guide over the hub: its mask pointing at a tab, and its officer speaking.</summary>
internal sealed class GuideGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel(() =>
        {
            var hub = tour.game.Open<MainViewPanel>();
            // First throws if no node under the hub has this name, so renaming the tab breaks the
            // picture.
            var tab = hub.node.Subtree().First(node => node.name == "战斗");
            GuideMask.Active()!.SetTarget(tab).SetDescription("点击【战斗】，前往战役地图");
            return hub;
        }, "guide-mask");
        tour.Panel(() =>
        {
            var mail = tour.game.Open<MailPanel>();
            GuideMask.Active()!.SetTarget(GuideTargets.FindWayOut(mail)!).PreferDescriptionAbove()
                .SetDescription(DismissPopups.DESCRIPTION);
            return mail;
        }, "guide-way-out");
        tour.Panel(() =>
        {
            var hub = tour.game.Open<MainViewPanel>();
            // The empty list gives the line no choices; the last picture passes two.
            GuideDialogueBox.instance!.Show(new DialogueLine("副官 林霁", "北侧观测塔发来求援，有不明生物正在靠近。小队就位，我们出发！"), []);
            return hub;
        }, "guide-dialogue");
        tour.Panel(() =>
        {
            var hub = tour.game.Open<MainViewPanel>();
            GuideDialogueBox.instance!.Show(new DialogueLine("副官 林霁", "要现在出发吗？"), ["现在出发", "再准备一下"]);
            return hub;
        }, "guide-choices");
    }
}
