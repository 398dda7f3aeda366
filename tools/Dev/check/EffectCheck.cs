namespace Frostline.Dev;

/// <summary>Every effect loads, and names only sprites that exist.</summary>
public sealed class EffectCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var name in Assets.List<EffectData>())
        {
            var at = report.At($"effect {name}");
            at.Try(() =>
            {
                foreach (var layer in Assets.Load<EffectData>(name)!.layers) at.Sprite(layer.sprite);
            });
        }
    }
}
