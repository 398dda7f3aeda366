namespace Frostline.Dev;

/// <summary>The idle rewards and the edge zone.</summary>
internal sealed class IdleGallery : IPanelGallery
{
    private const int TwoHours = 7200;

    public void Add(PanelTour tour)
    {
        tour.Panel<OfflineRewardPanel>(variant: "twoHours", record: account => account.SetOfflineSeconds(TwoHours));
    }
}
