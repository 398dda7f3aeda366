namespace Frostline.Game;

/// <summary>The pool of visual effects, whose templates are in the asset catalogue.</summary>
public static class EffectFactory
{
    /// <summary>The lifetime of an effect that stays until it is despawned by hand.</summary>
    public const float KEEP = -1;

    public const Engine.Material UIGrayscale = Engine.Material.Grayscale;
    public const Engine.Material UIAddtive = Engine.Material.Additive;
    public const Engine.Material UILinearDodge = Engine.Material.Glow;

    private static readonly NamedPool s_EffectPool = new(Create);

    public static Node? Spawn(string? effectName, Vector2 position, float autoDespawnDelay = KEEP, Node? parent = null) =>
        Spawn(effectName, position, null, autoDespawnDelay, parent);

    /// <summary>Null for an empty or unknown name. Without a rotation the effect keeps its template's.</summary>
    public static Node? Spawn(
        string? effectName, Vector2 position, Orientation? rotation, float autoDespawnDelay = KEEP, Node? parent = null)
    {
        var instance = s_EffectPool.Spawn(effectName, parent, position, rotation);
        if (autoDespawnDelay > 0) Despawn(instance, autoDespawnDelay);
        return instance;
    }

    /// <summary>Harmless for none, and for an effect that is back in the pool.</summary>
    public static void Despawn(Node? instance, float delay = 0) => NamedPool.Despawn(instance, delay);

    private static Node? Create(string effectName) =>
        Assets.TryLoad<Template>(effectName, out var template) ? template.Instantiate().Add<BattleEffect>().node : null;
}
