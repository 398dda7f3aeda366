/*
 * Previews and carries out one hero's promotion, with the hero and the materials taken from the
 * parent panel. OnShow raises the rarity of a clone, compares it with the present hero line by
 * line, and picks the text and the career item for the star that is gained. ConfirmAsync sends the
 * uuids to the server and touches local data after a success: the promotion, the parent's refresh,
 * the returned items and the mission count, in that order. It then closes and opens the hero's
 * info panel.
 */
namespace Frostline.Game;

/// <summary>The promoted hero side by side with the present one, what the star unlocks, and the confirmation.</summary>
public sealed class PromotionConfirmPanel : UISubPanelLimitedBase<CharacterPromotionPanel>
{
    private const float MaterialSize = 96;

    private HeroPortrait m_LeftItem = null!;
    private HeroPortrait m_RightItem = null!;
    /// <summary>
    /// Seven rows made in Layout, filled by index in OnShow; labels, values and rows must keep the
    /// same length and order, or a figure lands under the wrong name or the index runs out.
    /// </summary>
    private StatLine[] m_Lines = null!;
    private Label m_AdditionDescLabel = null!;
    private CareerPassiveItem m_CareerPassiveItem = null!;
    private SkillItem m_SkillItem = null!;
    private PersonalityItem m_PersonalityItem = null!;
    private Node m_AdditionRoot = null!;
    private Node m_MaterialSection = null!;
    private Node m_MaterialRow = null!;
    private readonly List<HeroPortrait> m_MaterialItems = [];

    public string additionText => m_AdditionRoot.activeSelf ? m_AdditionDescLabel.text : "";

    /// <summary>The one career item that the new star improves, shown beside its text; null where none is shown.</summary>
    public CareerItemBase? additionItem =>
        m_AdditionRoot.activeSelf ? new CareerItemBase[] { m_CareerPassiveItem, m_SkillItem, m_PersonalityItem }.FirstOrDefault(item => item.node.activeSelf) : null;

    /// <summary>The heroes this promotion will use up, in the order of their places.</summary>
    public IReadOnlyList<HeroPortrait> materialItems => m_MaterialItems;

    public Task OnConfrimBtnClick() => ConfirmAsync();

    protected override void OnShow()
    {
        if (parentPanel.target is not { } target) return;

        // The rarity is raised on a copy, so that looking at the preview and backing out leaves
        // the real hero at its present star.
        var preview = target.Clone();
        preview.rarity++;
        m_LeftItem.Set(target);
        m_RightItem.Set(preview);
        ShowMaterials(parentPanel.materials);
        var before = target.attribute;
        var after = new UnitAttribute();
        // Worked out at the same level and the new rarity into a fresh object, so the difference
        // shown comes from the star and not from levelling.
        preview.CalculateAttribute(preview.level, preview.rarity, after, PlayerBonuses.current);
        string[] labels = ["等级上限", "生命值", "物理输出", "能量输出", "物理防御力", "能量防御力", "速度"];
        (BigInteger from, BigInteger to)[] values =
        [
            (target.topLevel, preview.topLevel), (before.hp, after.hp), (before.physicalDamage, after.physicalDamage),
            (before.energyDamage, after.energyDamage), (before.physicalDef, after.physicalDef),
            (before.energyDef, after.energyDef), (before.speed, after.speed),
        ];
        for (var row = 0; row < labels.Length; row++)
        {
            m_Lines[row].Set(labels[row].Translate(), values[row].from.ToString(), values[row].to.ToString());
        }

        // Keyed by the rarity before the promotion: case 4 describes what a hero gains on reaching
        // 5. A hero of 4 without a personality config fails the guard, falls to the last case and
        // gets null, which hides the whole section. The inner switches have a single var case,
        // which serves to name the looked-up value, and they bind before the plus sign.
        var text = target.rarity switch
        {
            4 when CharacterFactory.FindPersonalityConfig(preview.config.personality) is { } personality =>
                $"{"解锁个性：".Translate()}{personality.GetName()}\n{personality.GetDescription()}",
            5 or 7 or 9 => $"{"职业被动等级+1".Translate()}\n" + CharacterFactory.GetDefaultBattleBehaviour(preview.careerConfig, preview.rarity) switch
            {
                var behaviour => behaviour.GetAdditionDescription(behaviour.careerAdditionLevel),
            },
            6 or 8 => $"{"技能等级+1".Translate()}\n" + SkillFactory.FindSkill(preview.config.skill) switch
            {
                var skill => SkillLevelText(skill, preview.rarity),
            },
            _ => null,
        };
        m_AdditionRoot.SetActive(text != null);
        m_AdditionDescLabel.text = text ?? "";
        // The same cases as the text, less the personality guard; where that guard failed, the
        // item sits inside the hidden section, and additionItem gives null.
        CareerItemBase? item = target.rarity switch
        {
            4 => m_PersonalityItem,
            5 or 7 or 9 => m_CareerPassiveItem,
            6 or 8 => m_SkillItem,
            _ => null,
        };
        // Switches off the items left from an earlier show, so at most one stays active;
        // additionItem takes the first active one.
        foreach (var each in new CareerItemBase[] { m_CareerPassiveItem, m_SkillItem, m_PersonalityItem }) each.node.SetActive(each == item);
        // Given the preview, so that the item stands for the hero after the promotion.
        item?.Init(preview);
    }

    protected override SceneObject Layout() =>
        Popup("进阶预览".Translate(), Hide,
            CenteredRow(Space.l,
                m_LeftItem = Portrait(),
                Glyph(Glyphs.ChevronTripleRight, 56).Tinted(Theme.gold),
                m_RightItem = Portrait()),
            m_MaterialSection = Column(Space.xs, SectionHeader("消耗队员".Translate()), m_MaterialRow = CenteredRow(Space.s)).Named("Materials"),
            Well(Column(0, m_Lines = [.. Enumerable.Range(0, 7).Select(_ => StatRow())])),
            m_AdditionRoot = Well(Row(Space.m,
                    m_CareerPassiveItem = Make<CareerPassiveItem>().Named("Passive"),
                    m_SkillItem = Make<SkillItem>().Named("Skill"),
                    m_PersonalityItem = Make<PersonalityItem>().Named("Personality"),
                    (m_AdditionDescLabel = Body().LineHeight(1.4f)).Grow()).AlignItems(Align.Center))
                .Named("Addition"),
            Actions(PrimaryButton("确认进阶".Translate(), OnConfrimBtnClick).Named("ConfirmPromotion")));

    /// <summary>One cell per place, so that nobody is given up without being seen.</summary>
    private void ShowMaterials(IEnumerable<CharacterData> materials)
    {
        // OnShow can run again with other materials, so the row and the list are emptied together
        // and stay in step.
        m_MaterialRow.DestroyChildren();
        m_MaterialItems.Clear();
        foreach (var material in materials)
        {
            var cell = Make(new HeroPortrait(MaterialSize)).Set(material);
            m_MaterialRow.AddChild(cell);
            m_MaterialItems.Add(cell);
        }

        m_MaterialSection.SetActive(m_MaterialItems.Count > 0);
    }

    private static string SkillLevelText(SkillBase skill, int rarity)
    {
        // Must come before the level and the description are read, so that both answer for the
        // rarity passed in.
        skill.RefreshData(rarity);
        return skill.GetAdditionDescription(skill.skillLevel);
    }

    private async Task ConfirmAsync()
    {
        var panel = parentPanel;
        if (panel.target is not { } target) return;

        // Copied before the wait, so that the heroes named in the request are the ones
        // ApplyPromotion gets, even if the parent's selection changes meanwhile.
        var used = panel.materials.ToList();
        var request = new PromoteRequest([new PromoteData(target.uuid, [.. used.Select(member => member.uuid)])]);
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(request);
        // A refusal closes the panel with the hero, the materials and the mission count unchanged
        // here.
        if (!reply.succeed)
        {
            Log.Error($"角色进阶失败：{reply.msg}");
            Hide();
            return;
        }

        CharacterPromotionPanel.ApplyPromotion(target, used);
        panel.AfterPromotion();
        // A reply without data counts as nothing returned.
        foreach (var item in reply.data ?? [])
        {
            HintMessagePanel.Show("返还{0}{1}".TranslateFormat(item.GetName(), item.count), HintLevel.Info);
            DataBridge.AddItem(item);
        }

        MissionManager.ModifyMission(MissionType.MemberPromotions, 1);
        Hide();
        (await UIManager.ShowAsync<CharacterInfoPanel>())?.SetData(target, null, isViewMode: false);
    }
}
