/*
 * Checks skeleton figures against what the config rows and attack animations demand of them, and
 * reports each problem at a Place. Run starts with the parts of the figures, then takes the shared
 * hero rig, rare heroes, monsters and devices. Inspect loads a figure and hands it to one of the
 * checks; CheckFighter and CheckDevice both lead to CheckAttack, which ties an attack to its
 * point, animation and event. No state is kept between the steps.
 */
namespace Frostline.Dev;

/// <summary>Every hero, weapon, monster and device has the parts, points, animations and events that battles need.</summary>
public sealed class FigureCheck : IContentCheck
{
    private const string AttackPoint = "AttackPoint";
    private const string ShootPoint = "ShootPoint";
    private const string HealingDevice = "BE_HealingDevice";
    private const float LongestDeath = 1;

    private static readonly string[] s_ShootingDevices = ["BE_AttackDevice", "BE_LittleMeiOne", "BE_SimpleAttackDevice"];

    private static readonly AnimationType[] s_FighterAnimations =
        [AnimationType.Idle, AnimationType.Move, AnimationType.Cast, AnimationType.Hurt, AnimationType.Dead];

    public void Run(CheckReport report)
    {
        // A bare rig has no parts of its own; it is checked through the figures that extend it.
        var figures = Assets.List<SkeletonData>().Except(Assets.List<SkeletonData>("rigs"));
        foreach (var name in figures) Inspect(name, report.At($"{name}.figure"), CheckParts);
        Inspect(FigureViews.HeroFigure, report.At("Hero.figure"), (rig, at) => CheckCommonHeroes(report, rig, at));

        foreach (var (hero, at) in report.Rows<CharacterConfig>().Where(pair => pair.row.isRare))
        {
            at.Require(Assets.List<SkeletonData>("rare").Contains(hero.name), $"there is no rare/{hero.name}.figure");
            var attack = new CharacterData(hero).GetPrimaryWeapon()?.attackAnimation ?? AnimationType.Idle;
            // The figure's own place is dropped, so problems land on the hero's config row, next
            // to the weapon that decided the attack.
            Inspect(hero.name, at, (figure, _) => CheckFighter(figure, attack, at));
        }
        foreach (var name in Assets.List<SkeletonData>("monsters"))
        {
            // Monster figures are not matched to a weapon, so the points decide: with an
            // AttackPoint it must have Attack, otherwise Shoot. A figure with neither point is
            // therefore reported as lacking ShootPoint.
            Inspect(name, report.At($"{name}.figure"), (figure, at) =>
                CheckFighter(figure, HasPoint(figure, AttackPoint) ? AnimationType.Attack : AnimationType.Shoot, at));
        }
        foreach (var (monster, at) in report.Rows<MonsterConfig>())
        {
            at.Require(Assets.List<SkeletonData>("monsters").Contains(monster.resPath), $"no monsters/{monster.resPath}.figure");
        }
        foreach (var name in s_ShootingDevices.Append(HealingDevice)) Inspect(name, report.At($"{name}.figure"), CheckDevice);
    }

    /// <summary>
    /// Loading runs inside Try together with the check, so a figure that fails to load is handled
    /// at the same place as a failing check.
    /// </summary>
    private static void Inspect(string name, Place at, Action<SkeletonData, Place> check) =>
        at.Try(() => check(FigureViews.Load(name), at));

    private static void CheckParts(SkeletonData figure, Place at)
    {
        foreach (var slot in figure.slots)
        {
            if (slot.image != null) CheckRegion(figure, slot.image, at);
            at.Require(slot.source == null || figure.slots.Exists(other => other.name == slot.source), $"no slot {slot.source}");
        }
    }

    private static void CheckCommonHeroes(CheckReport report, SkeletonData rig, Place rigPlace)
    {
        foreach (var slot in Enum.GetNames<CharacterSlotType>())
        {
            rigPlace.Require(rig.slots.Exists(other => other.name == slot && other.image != null), $"no slot {slot}");
        }
        foreach (var (hero, at) in report.Rows<CharacterConfig>())
        {
            // Hero images and weapon sprites are looked up in the atlas of the shared rig, so a
            // new one must be added there.
            foreach (var image in hero.images) CheckRegion(rig, $"{image}", at);
        }
        foreach (var (weapon, at) in report.Rows<WeaponData>())
        {
            CheckRegion(rig, weapon.spritePath, at);
            at.Require(HasPoint(rig, weapon.bonePoint), $"the hero rig has no point \"{weapon.bonePoint}\"");
        }
        foreach (var attack in ConfigLoader.weaponConfigs.Select(weapon => weapon.attackAnimation).Distinct())
        {
            // Idle is skipped because CheckAttack would demand an attack event inside the idle
            // animation.
            if (attack != AnimationType.Idle) CheckFighter(rig, attack, rigPlace);
        }
    }

    /// <summary>Reading the layers also finds a bad path, colour or link inside the part.</summary>
    private static void CheckRegion(SkeletonData figure, string name, Place at) => at.Try(() =>
    {
        // A figure without an atlas and an atlas without the part both give null here, and so the
        // same problem.
        var region = figure.atlas?.FindRegion(name);
        at.Require(region != null, $"the atlas has no part \"{name}\"");
        region?.FindLayer(AtlasRegion.MainLayer);
    });

    private static void CheckFighter(SkeletonData figure, AnimationType attack, Place at)
    {
        foreach (var type in s_FighterAnimations) RequireAnimation(figure, $"{type}", at);
        // With no Dead animation the comparison with null is false, so this passes and only the
        // missing animation is reported. A duration of 1 passes, 1.2 fails.
        at.Require(!(figure.FindAnimation($"{AnimationType.Dead}")?.duration > LongestDeath), "Dead lasts over a second");
        CheckAttack(figure, attack, at);
    }

    private static void CheckDevice(SkeletonData figure, Place at)
    {
        RequireAnimation(figure, SimpleSkeletonAnimator.IDLE_STATE, at);
        // The healing device needs no more than its idle animation; the other devices must also be
        // able to shoot.
        if (figure.name != HealingDevice) CheckAttack(figure, AnimationType.Shoot, at);
    }

    private static void CheckAttack(SkeletonData figure, AnimationType attack, Place at)
    {
        var shoots = attack is AnimationType.Shoot or AnimationType.DoubleShoot;
        var point = shoots ? ShootPoint : AttackPoint;
        at.Require(HasPoint(figure, point), $"no point {point}");
        if (shoots) RequireAnimation(figure, "Aim", at);
        // A missing animation has already been reported by RequireAnimation, so there are no
        // events left to judge.
        if (RequireAnimation(figure, $"{attack}", at) is not { } animation) return;

        var eventName = shoots ? SimpleSkeletonAnimator.SHOOT_EVENT : SimpleSkeletonAnimator.ATTACK_EVENT;
        // The pattern matches a list of exactly one event. In an animation of length 0.5, an event
        // at 0.5 passes, while one at 0, one at 0.6, or two events fail.
        at.Require(
            animation.events is [var (time, name)] && name == eventName && time > 0 && time <= animation.duration,
            $"{attack} needs exactly one {eventName}, after its first frame");
    }

    private static SkeletonAnimation? RequireAnimation(SkeletonData figure, string name, Place at)
    {
        var animation = figure.FindAnimation(name);
        at.Require(animation != null, $"no animation {name}");
        return animation;
    }

    private static bool HasPoint(SkeletonData figure, string name) => figure.slots.Exists(slot => slot.point?.name == name);
}
