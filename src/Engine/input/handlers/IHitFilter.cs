namespace Frostline.Engine;

/// <summary>Decides where its node and all below it can be hit.</summary>
public interface IHitFilter
{
    bool AllowsHit(Vector2 canvasPoint);
}
