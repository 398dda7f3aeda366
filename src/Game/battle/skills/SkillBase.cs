/*
 * Runs a skill for a unit and supplies its texts, icon and config row. Execute sets the level from
 * the user's rarity, reloads the numbers, shows the name and then awaits the subclass's OnExecute.
 * Because skill objects are shared, the level and the loaded numbers belong to whichever user was
 * refreshed last, so RefreshData has to come before anything that reads them.
 */
namespace Frostline.Game;

/// <summary>A unit's active skill. One object per <see cref="SkillType"/> is shared by every unit, battle and screen.</summary>
public abstract class SkillBase
{
    private const int LEVEL_ONE_RARITY = 7;
    private const int LEVEL_TWO_RARITY = 9;

    private string? m_IconPath;

    /// <summary>
    /// The class name must equal a SkillType member. A class whose name does not parse gets the
    /// default value and would be looked up under that type.
    /// </summary>
    protected SkillBase() => skillType = Enum.TryParse<SkillType>(GetType().Name, out var type) ? type : default;

    public SkillType skillType { get; }

    /// <summary>0 to 2, set anew for each user.</summary>
    public int skillLevel { get; set; }

    /// <summary>
    /// Searched anew on each access, so a missing row throws on use and not at construction.
    /// </summary>
    public SkillConfig skillConfig =>
        SkillFactory.FindConfig(skillType) ?? throw new InvalidOperationException($"{skillType} has no SkillConfig row");

    public DamageType damageType => skillConfig.damageType;
    public string iconPath => m_IconPath ??= $"Icon_Skill_{skillType.keyText}";

    /// <summary>Reloads the skill's numbers from its row, for the current <see cref="skillLevel"/>.</summary>
    public abstract void RefreshValues();

    public void RefreshData(int userRarity)
    {
        // Rarity 6 gives level 0, 7 and 8 give level 1, and 9 or more gives level 2. The level
        // must be set before RefreshValues, which reads it.
        skillLevel = userRarity switch
        {
            >= LEVEL_TWO_RARITY => 2,
            >= LEVEL_ONE_RARITY => 1,
            _ => 0,
        };
        RefreshValues();
    }

    public async Task Execute(BattleUnit user, bool showName)
    {
        RefreshData(user.rarity);
        if (showName && skillType != SkillType.NormalAttackSkill) user.CallOut(GetName(), BattleTextStyle.skill);

        // A failing skill is logged and ends as if finished, so the caller carries on.
        // Cancellation passes through, and so does a failure of the refresh above.
        try
        {
            await OnExecute(user);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
    }

    public string GetName() => $"技能-{skillType.keyText}".Translate();

    public string GetRawDescription() => $"技能说明-{skillType.keyText}".Translate();

    /// <summary>
    /// Levels count from 0 inside and from 1 on screen.
    /// </summary>
    public string GetLevelString() => $"Lv.{skillLevel + 1}";

    public virtual string GetDescription() => GetRawDescription();

    public virtual string GetAdditionDescription(int level)
    {
        // Uses the level asked for, not skillLevel, so a screen can list both upgrades. Level 0
        // has none and gives an empty text.
        var addition = level switch
        {
            1 => skillConfig.addition1,
            2 => skillConfig.addition2,
            _ => null,
        };
        return addition is null ? "" : string.Concat(addition.keys.Zip(addition.values, (key, raise) => $"{key}+{raise}% "));
    }

    protected abstract Task OnExecute(BattleUnit user);
}
