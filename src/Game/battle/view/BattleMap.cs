/*
 * Builds one layer per entry of its data when attached, in the listed order, then starts or stops
 * the scroll of all of them together.
 */
namespace Frostline.Game;

/// <summary>A battlefield: pictures in layers that scroll at different speeds.</summary>
public sealed class BattleMap(BattleMapData data) : Component
{
    private readonly List<BattleMapLayer> m_MapLayers = [];

    public BattleMapData data { get; } = data;

    public void Scroll(float duration, bool ignoreTimescale)
    {
        foreach (var layer in m_MapLayers) layer.Scroll(duration, ignoreTimescale);
    }

    public void StopScrolling()
    {
        foreach (var layer in m_MapLayers) layer.KillTweens();
    }

    protected override void OnAttach()
    {
        foreach (var layer in data.layers)
        {
            // A layer whose sprite is not found is left out, so there may be fewer layers than the
            // data lists.
            if (Assets.Sprite(layer.sprite) is not { } sprite) continue;

            m_MapLayers.Add(node.AddChild(Node.With(new BattleMapLayer(sprite, layer.top, layer.scrollDelta), layer.sprite)));
        }
    }
}
