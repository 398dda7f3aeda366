/*
 * Holds the effect names of an attack and two shared presets; each preset is one instance with
 * writable fields, so a write reaches all its users.
 */
namespace Frostline.Shared;

/// <summary>The names of the effects that an attack shows.</summary>
public sealed class AttackEffects
{
    public string? use;
    public string? bullet;
    public string? hit;
    public string? criHit;

    public static AttackEffects commonAttack { get; } = new() { hit = "HitFX01", criHit = "HitFX01" };

    public static AttackEffects commonShoot { get; } =
        new() { use = "MuzzleFX01", bullet = "BulletFX01", hit = "BulletHitFX01", criHit = "BulletHitFX01" };
}
