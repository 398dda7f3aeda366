using System.Diagnostics.CodeAnalysis;

namespace Frostline.Engine;

/// <summary>Ties things to the life of a scene object.</summary>
public static class Lifetimes
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { isDestroyed: false };

    /// <summary>Ends the subscription when its owner is destroyed.</summary>
    public static T AddTo<T>(this T subscription, SceneObject owner) where T : IDisposable
    {
        owner.destroyToken.Register(static state => ((IDisposable)state!).Dispose(), subscription);
        return subscription;
    }
}
