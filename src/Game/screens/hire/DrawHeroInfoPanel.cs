/*
 * Presents one obtained hero and enters it into the roster when the panel hides. SetData fills the
 * card, records the hero and starts the reveal. On hiding, OnHide checks whether a dismissal offer
 * is due: if so, the animation is dropped and EnterRoster runs at once, otherwise it waits for
 * OnHideAnimationEnded. Both paths may reach EnterRoster in one hide, and m_NeedToAddCharacterData
 * lets only the first through.
 */
namespace Frostline.Game;

/// <summary>
/// One newly obtained hero, revealed from its crate in the colour of its rarity. It is recorded at once and joins the
/// roster when the panel has finished hiding.
/// </summary>
public sealed partial class DrawHeroInfoPanel : UIPanelBase
{
    private CharacterAnimator? m_CharacterAnimator;
    /// <summary>
    /// False from the start when the caller only wants the hero shown; otherwise true until
    /// EnterRoster has taken the hero.
    /// </summary>
    private bool m_NeedToAddCharacterData;
    /// <summary>
    /// The auto-dismiss setting as it stood in SetData, so switching it while the card is open does
    /// not affect this hero.
    /// </summary>
    private bool m_DismissedAtHire;
    private bool m_HidesIntoOffer;

    public override UILayer layer => UILayer.Popup;

    public CharacterData? data { get; private set; }

    public IReadOnlyList<CareerItemBase> careerItems => m_CareerItems;

    public DrawHeroInfoPanel SetData(CharacterData hero, bool needToAddCharacterData)
    {
        (m_NeedToAddCharacterData, data, m_DismissedAtHire) = (needToAddCharacterData, hero, GameData.current.flags.autoDecomposeMember);
        // Spawned for the first hero and reused for later ones; Init then dresses it for the
        // current hero.
        m_CharacterAnimator ??= SpawnFigure();
        m_CharacterAnimator.Init(hero);
        foreach (var item in m_CareerItems) item.Init(hero);
        OnRefresh();
        // Happens even when the hero is not to be added to the roster.
        HireRules.Record(GameData.current, hero);
        PlayReveal(hero.rarity);
        return this;
    }

    protected override void OnRefresh()
    {
        // Without a hero the whole card is hidden, so no empty labels show.
        m_Content.SetActive(data != null);
        if (data is not { } hero) return;

        var attribute = hero.attribute;
        var career = hero.careerConfig;
        m_NameLabel.text = hero.GetName();
        m_TitleLabel.text = hero.GetTitle();
        m_LevelLabel.text = hero.GetLevelString();
        m_Stars.rarity = hero.rarity;
        // Any sex other than Female gets the male glyph, and the colour below follows the same
        // test.
        m_SexIcon.sprite = GlyphSprites.Get(hero.config.sex == Sex.Female ? Glyphs.GenderFemale : Glyphs.GenderMale);
        m_SexIcon.color = hero.config.sex == Sex.Female ? Color.Hex("#FF8FC8") : Theme.ice;
        m_CareerButton.Set($"Icon_Career_Class_{hero.career.keyText}", "职业".Translate(), career.career.keyText.Translate());
        m_DamageButton.Set($"Icon_DamageType_{career.damageType.keyText}", "伤害类型".Translate(),
            career.damageType.keyText.Translate());
        m_RaceButton.Set($"Icon_RaceType_{hero.config.raceType.keyText}", "种族".Translate(), hero.config.raceType.keyText.Translate());
        m_CELabel.text = hero.CalculateCE().ToUnitString(6);
        m_HpLine.SetValue(((BigInteger)attribute.hp).ToUnitString(6));
        m_PhysicalLine.SetValue(((BigInteger)attribute.physicalDamage).ToUnitString(6));
        m_EnergyLine.SetValue(((BigInteger)attribute.energyDamage).ToUnitString(6));
        m_PhysicalDefLine.SetValue(((BigInteger)attribute.physicalDef).ToUnitString(6));
        m_EnergyDefLine.SetValue(((BigInteger)attribute.energyDef).ToUnitString(6));
        m_SpeedLine.SetValue(attribute.speed.ToString());
    }

    /// <summary>With the dismissal offer due, the card gives way to it at once, as the several results do.</summary>
    public override AnimationType animationType => m_HidesIntoOffer ? AnimationType.None : base.animationType;

    protected override void OnShow()
    {
        // Cleared so that a panel shown again gets its usual animation back.
        m_HidesIntoOffer = false;
        base.OnShow();
    }

    protected override void OnHide()
    {
        // Decided before base.OnHide, because animationType reads this flag and must already
        // answer None when the hiding goes on.
        m_HidesIntoOffer = m_NeedToAddCharacterData && data is { } hero
            && DrawMultiHeroInfoPanel.IsDismissalOfferDue([hero], m_DismissedAtHire);
        base.OnHide();
        if (m_HidesIntoOffer) EnterRoster();
    }

    protected override void OnHideAnimationEnded()
    {
        base.OnHideAnimationEnded();
        // When OnHide has already entered the hero, this call finds the flag cleared and does
        // nothing.
        EnterRoster();
    }

    private void EnterRoster()
    {
        if (!m_NeedToAddCharacterData || data == null) return;

        // Cleared before the call, which is not awaited, so a second entry cannot add the hero
        // twice while the first is still running.
        m_NeedToAddCharacterData = false;
        DrawMultiHeroInfoPanel.AddMemberAndCheckGetMemberPoint([data], m_DismissedAtHire).Forget();
    }
}
