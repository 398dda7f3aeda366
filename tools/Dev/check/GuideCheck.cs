namespace Frostline.Dev;

/// <summary>Every guide graph reads, with tasks and parameters that exist, and the hub runs the ones it names.</summary>
internal sealed class GuideCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        GraphTasks.Register(typeof(GuideGraphs).Assembly);
        foreach (var address in Assets.List<GraphAsset>())
        {
            var at = report.At($"guides, \"{address}\"");
            at.Try(() => Assets.Load<GraphAsset>(address)!.Instantiate());
        }

        var guides = report.At("guides");
        guides.Require(Assets.Has<GraphAsset>(GuideGraphs.FORCED), $"has no \"{GuideGraphs.FORCED}\" graph");
        guides.Require(Assets.Has<GraphAsset>(GuideGraphs.NOVICE), $"has no \"{GuideGraphs.NOVICE}\" graph");
    }
}
