namespace Frostline.Game;

/// <summary>Turns of the HUD's pieces.</summary>
internal static class HudLayout
{
    /// <summary>Mirrored left to right.</summary>
    public static T Mirrored<T>(this T target) where T : SceneObject
    {
        target.node.scale = target.node.scale with { X = -target.node.scale.X };
        return target;
    }

    /// <summary>Upside down.</summary>
    public static T Flipped<T>(this T target) where T : SceneObject
    {
        target.node.scale = target.node.scale with { Y = -target.node.scale.Y };
        return target;
    }
}
