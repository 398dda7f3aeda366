/*
 * Provides the plates for a hero's passive, skill and personality. The base class draws the shared
 * icon, level and lock mark and routes taps to OnClick. Each subclass loads its part in Init and
 * keeps it in a property, which OnClick then hands to the shared skill popup. Until Init has run
 * that property is null, and a tap does nothing.
 */
namespace Frostline.Game;

/// <summary>A tappable plate for one part of a hero's career line, with its level, that explains itself in the skill popup.</summary>
public abstract class CareerItemBase : View
{
    public const float Size = 96;

    protected Image m_Icon = null!;
    protected Label m_LevelLabel = null!;
    protected Image m_LockMark = null!;

    /// <summary>
    /// Can be called again with another hero: the same plate is refilled, not rebuilt.
    /// </summary>
    public abstract void Init(CharacterData member);

    protected abstract Task OnClick();

    protected override SceneObject Layout() =>
        Stack(
                m_Icon = Picture(null, Size - 16),
                m_LevelLabel = Overprint().Anchor(Anchors.bottomRight, -6, 2),
                m_LockMark = Picture("Mark_Lock", 40).Anchor(Anchors.topRight, 4, 4).Named("Lock").Active(false))
            .Size(Size).Framed("Frame_Round", Theme.night.WithAlpha(0.8f)).Tappable(OnClick);

    /// <summary>
    /// The result may be null, so callers reach the popup through a null check before filling it.
    /// </summary>
    protected static async Task<SkillInfoPanel?> ShowPopupAsync() => await UIManager.ShowAsync<SkillInfoPanel>();
}

/// <summary>The career's passive, which grows at rarities 6, 8 and 10.</summary>
public sealed class CareerPassiveItem : CareerItemBase
{
    public BattleBehaviourBase? battleBehaviour { get; private set; }

    public override void Init(CharacterData member) => Init(member.careerConfig, member.rarity);

    public void Init(CareerConfig careerConfig, int rarity)
    {
        m_Icon.LoadSprite(careerConfig.iconPath);
        // The behaviour is built for this rarity, so the level text and the popup both describe
        // the hero's present stage; a change of rarity needs a new Init.
        battleBehaviour = CharacterFactory.GetDefaultBattleBehaviour(careerConfig, rarity);
        m_LevelLabel.text = battleBehaviour.GetLevelString();
    }

    protected override async Task OnClick()
    {
        if (battleBehaviour is { } behaviour) (await ShowPopupAsync())?.SetCareerBattleBehaviour(behaviour);
    }
}

/// <summary>The hero's own skill, one level up at rarity 7 and another at 9.</summary>
public sealed class SkillItem : CareerItemBase
{
    public SkillBase? skill { get; private set; }

    public string levelText => m_LevelLabel.text;

    public override void Init(CharacterData member) => Init(member.config.skill, member.rarity);

    public void Init(SkillType skillType, int rarity)
    {
        skill = SkillFactory.FindSkill(skillType);
        // Must come before the level text is read, so that the text belongs to the given rarity.
        skill.RefreshData(rarity);
        m_Icon.LoadSprite(skill.iconPath);
        m_LevelLabel.text = skill.GetLevelString();
    }

    protected override async Task OnClick()
    {
        if (skill is { } shown) (await ShowPopupAsync())?.SetSkill(shown);
    }
}

/// <summary>The hero's personality, which only counts from rarity 5.</summary>
public sealed class PersonalityItem : CareerItemBase
{
    public PersonalityConfig? personalityConfig { get; private set; }

    public bool isLocked
    {
        get;
        set
        {
            field = value;
            // The mark and the icon's tint change together here, so setting the property is enough
            // to keep the plate's look in step with the lock.
            m_LockMark.node.SetActive(value);
            m_Icon.color = value ? Theme.muted : Color.white;
        }
    }

    public override void Init(CharacterData member)
    {
        personalityConfig = CharacterFactory.FindPersonalityConfig(member.config.personality);
        m_Icon.LoadSprite(personalityConfig?.iconPath);
        // A personality is either locked or open and has no level to print.
        m_LevelLabel.node.SetActive(false);
        // Reaching the minimum rarity exactly already unlocks it.
        isLocked = member.rarity < CharacterData.PERSONALITY_MIN_RARITY;
    }

    protected override async Task OnClick()
    {
        // A locked personality can still be tapped; the popup is told of the lock along with the
        // config.
        if (personalityConfig is { } config) (await ShowPopupAsync())?.SetPersonality(config, isLocked);
    }
}
