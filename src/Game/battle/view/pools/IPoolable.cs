namespace Frostline.Game;

/// <summary>A component that is told when its node leaves a <see cref="NamedPool"/> and when it returns.</summary>
public interface IPoolable
{
    /// <summary>The node has its parent and its place, and is about to become active.</summary>
    void OnSpawned()
    {
    }

    void OnDespawned()
    {
    }
}
