namespace Frostline.Game;

/// <summary>
/// The view of a hero: the common figure dressed in the hero's parts and weapons, or a rare hero's own figure. A career line
/// that moves in its own way has a common figure of its own, with the same parts and other animations.
/// </summary>
public sealed class CharacterAnimator : SimpleSkeletonAnimator
{
    private readonly List<Node> m_RareAnimatorObjects = [];
    private readonly Dictionary<Career, Node> m_CareerAnimatorObjects = [];
    private CharacterData? m_CharacterData;

    private Node commonAnimatorObject => node.children[0];

    public void Init(CharacterData? characterData) => InitAsync(characterData).Forget();

    public Task InitAsync(CharacterData? characterData)
    {
        m_CharacterData = characterData;
        if (characterData == null) return Task.CompletedTask;

        foreach (var rare in m_RareAnimatorObjects) rare.SetActive(false);
        foreach (var career in m_CareerAnimatorObjects.Values) career.SetActive(false);
        var common = characterData.isRare ? commonAnimatorObject : FindCommonObject(characterData.careerConfig.baseCareer);
        commonAnimatorObject.SetActive(!characterData.isRare && common == commonAnimatorObject);
        var shown = characterData.isRare ? FindRareObject(characterData.config.name) : common;
        if (shown == null) return Task.CompletedTask;

        shown.SetActive(true);
        m_SkeletonGraphic = shown.GetInChildren<SkeletonGraphic>(includeInactive: true);
        FigureViews.Reset(skeletonGraphic);
        if (!characterData.isRare) FigureViews.Dress(skeleton, characterData.config);
        RefreshPrimaryEquipment();
        RefreshSecondaryEquipment();
        RandomIdleAnimationSpeed();
        Play(AnimationType.Idle);
        return Task.CompletedTask;
    }

    public void ReplaceSlotSprite(CharacterSlotType slotType, string? spriteRegionName) =>
        FigureViews.ReplaceAttachment(skeleton, slotType, spriteRegionName);

    public void RefreshPrimaryEquipment()
    {
        if (m_CharacterData is not { isRare: false } hero) return;

        ReplaceSlotSprite(CharacterSlotType.LeftHand, hero.GetPrimaryWeapon()?.spritePath);
    }

    public void RefreshSecondaryEquipment()
    {
        if (m_CharacterData is not { isRare: false } hero) return;

        ReplaceSlotSprite(CharacterSlotType.RightHand, hero.GetSecondaryWeapon()?.spritePath);
    }

    /// <summary>The common figure of a career line: "Hero_Aviator" where there is one, else the figure of all heroes.</summary>
    private Node FindCommonObject(Career line)
    {
        if (m_CareerAnimatorObjects.TryGetValue(line, out var known)) return known;
        if (FigureViews.CareerFigure(line) == FigureViews.HeroFigure) return commonAnimatorObject;

        var figure = FigureViews.BuildCareerFigure(line);
        node.AddChild(figure);
        return m_CareerAnimatorObjects[line] = figure;
    }

    private Node? FindRareObject(string heroName)
    {
        var rare = m_RareAnimatorObjects.Find(known => known.name == heroName);
        if (rare != null) return rare;

        rare = Assets.Load<Template>(heroName)?.Instantiate(node);
        if (rare != null) m_RareAnimatorObjects.Add(rare);
        return rare;
    }
}
