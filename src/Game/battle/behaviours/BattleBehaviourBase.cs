/*
 * Holds what a career adds to a unit in battle and the texts that explain it. There are two ways
 * to set it up: with a config and a rarity, which is enough for the texts, or with a runner, which
 * also sets the user and subscribes to the unit's events. UnInit undoes the second and needs it to
 * have run. Subclasses add their rule through the virtual hooks and pick numbers by tier with
 * ByTier.
 */
namespace Frostline.Game;

/// <summary>How a career line fights: its battle mode and its passive rule. The hero screens use it for the rule's text.</summary>
public abstract class BattleBehaviourBase
{
    public BattleBehaviourRunner runner { get; private set; } = null!;
    public BattleUnit user { get; private set; } = null!;
    public int rarity { get; private set; }
    public CareerConfig careerConfig { get; private set; } = null!;

    public abstract BattleMode battleMode { get; }

    /// <summary>The tier of the passive rule, 0 to 3.</summary>
    public int careerAdditionLevel => rarity switch
    {
        < 6 => 0,
        < 8 => 1,
        < 10 => 2,
        _ => 3,
    };

    /// <summary>
    /// The class is found by its name, so a career that reads "Engineer" needs a concrete class
    /// BB_Engineer; renaming one alone makes this throw at run time.
    /// </summary>
    public static BattleBehaviourBase Create(Career baseCareer) =>
        NamedTypes<BattleBehaviourBase>.Create($"BB_{baseCareer}")
        ?? throw new ArgumentException($"{baseCareer} is not a base career", nameof(baseCareer));

    public void Init(CareerConfig careerConfig, int rarity)
    {
        this.careerConfig = careerConfig;
        this.rarity = rarity;
    }

    public void Init(BattleBehaviourRunner behaviourRunner)
    {
        runner = behaviourRunner;
        user = runner.user;
        Init(user.careerConfig, user.rarity);
        user.OnNormalAttack += OnNormalAttack;
        user.OnInjured += HealFearlessAttacker;
        OnInit();
    }

    public void UnInit()
    {
        user.OnNormalAttack -= OnNormalAttack;
        user.OnInjured -= HealFearlessAttacker;
        OnUnInit();
    }

    public abstract string GetDescription();

    public string GetRawDescription() => $"职业说明-{careerConfig.baseCareer.keyText}".Translate();

    public virtual string GetAdditionDescription(int level) => $"职业加成-{careerConfig.career.keyText}{level}".Translate();

    /// <summary>
    /// Tiers count from 0 but are shown from 1: tier 0 reads "Lv.1".
    /// </summary>
    public string GetLevelString() => $"Lv.{careerAdditionLevel + 1}";

    public virtual Task OnActionStarted() => Task.CompletedTask;

    public virtual Task OnActionEnded() => Task.CompletedTask;

    protected virtual void OnInit()
    {
    }

    protected virtual void OnUnInit()
    {
    }

    /// <summary>
    /// Applies the Unhurried team addition: values[2] is the chance of a special bullet for a
    /// magazine, values[1] the chance of one anger otherwise. An override that skips the base call
    /// loses this.
    /// </summary>
    protected virtual void OnNormalAttack(BattleUnit sender, BattleUnit target)
    {
        if (sender.FindTeamAddition(TeamAdditionType.Unhurried) is not { } unhurried) return;

        if (battleMode == BattleMode.Reload)
        {
            if (CommonUtils.HitProbability(unhurried.values[2])) runner.MarkNextBulletSpecial();
        }
        else if (CommonUtils.HitProbability(unhurried.values[1]))
        {
            runner.anger++;
        }
    }

    /// <summary>
    /// Needs a value for every tier that can occur, up to four: rarity 7 is tier 1 and takes the
    /// second.
    /// </summary>
    protected int ByTier(params ReadOnlySpan<int> values) => values[careerAdditionLevel];

    protected string Describe(params object[] numbers) => string.Format(GetRawDescription(), numbers);

    /// <summary>
    /// Runs when this unit is hurt, but heals the one who hurt it, if that one has Fearless: with
    /// values[1] at 10, 200 damage heals about 20. Damage without a source heals nobody.
    /// </summary>
    private static void HealFearlessAttacker(BattleUnit sender, DamageInfo damageInfo)
    {
        if (damageInfo.damageSource?.FindTeamAddition(TeamAdditionType.Fearless) is not { } fearless) return;

        damageInfo.damageSource.ApplyHeal(damageInfo.total.Times(fearless.values[1] * 0.01f)).Forget();
    }
}
