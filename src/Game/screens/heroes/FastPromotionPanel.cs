/*
 * Lists the promotion groups found by CheckFastPromotion and promotes the ticked ones together.
 * SetData builds a row for each group; ConfirmAsync sends the ticked rows and changes the local
 * record only when the reply succeeds. It then opens the result panel, refreshes the parent and
 * counts the mission.
 */
namespace Frostline.Game;

/// <summary>Every group that can be promoted now, each with a toggle that starts on, sent in one request.</summary>
public sealed class FastPromotionPanel : UISubPanelLimitedBase<CharacterPromotionPanel>
{
    /// <summary>Four portraits, the arrows and the toggle share a row of the wide popup without crowding.</summary>
    private const float PortraitSize = 84;

    /// <summary>
    /// Keeps each group beside its toggle, so confirming reads the choice straight from the
    /// controls.
    /// </summary>
    private readonly List<(CharacterData target, List<CharacterData> materials, Toggle toggle)> m_Rows = [];
    private Node m_Container = null!;

    public IReadOnlyList<Toggle> rowToggles => [.. m_Rows.Select(row => row.toggle)];

    public void SetData(Dictionary<CharacterData, List<CharacterData>> groups)
    {
        m_Container.DestroyChildren();
        m_Rows.Clear();
        foreach (var (target, materials) in groups)
        {
            // The preview star goes on a clone; raising target itself would change the live hero
            // before anything is confirmed.
            var promoted = target.Clone();
            promoted.rarity++;
            var toggle = CheckBox("", isOn: true);
            m_Container.AddChild(ListRow(
                Make(new HeroPortrait(PortraitSize)).Set(target),
                Glyph(Glyphs.PlusThick, 28).Tinted(Theme.muted),
                Row(Space.xs, materials.Select(material => Make(new HeroPortrait(PortraitSize)).Set(material))),
                Glyph(Glyphs.ChevronTripleRight, 36).Tinted(Theme.gold),
                Make(new HeroPortrait(PortraitSize)).Set(promoted),
                Spacer(),
                toggle));
            m_Rows.Add((target, materials, toggle));
        }
    }

    public Task OnConfirmBtnClick() => ConfirmAsync();

    protected override SceneObject Layout() =>
        Popup("快速进阶".Translate(), Hide,
                Scroll(m_Container = Column(Space.s)).Grow(),
                Actions(PrimaryButton("确认进阶".Translate(), OnConfirmBtnClick).Named("ConfirmFast")))
            .Tall().Wide();

    private async Task ConfirmAsync()
    {
        // ToList fixes the choice before the wait, so later toggles or a new SetData cannot make
        // the local changes differ from the request.
        var chosen = m_Rows.Where(row => row.toggle.isOn).ToList();
        if (chosen.Count == 0)
        {
            HintMessagePanel.Show("请选择至少一项进行进阶".Translate(), HintLevel.Info);
            return;
        }

        var datas = chosen.Select(row => new PromoteData(row.target.uuid, [.. row.materials.Select(member => member.uuid)])).ToList();
        var reply = await TcbUtil.CallAsync(new PromoteRequest(datas));
        // Closes on success and on refusal alike; a refusal leaves the local heroes as they were.
        Hide();
        if (!reply.succeed)
        {
            Log.Error($"快速进阶失败：{reply.msg}");
            return;
        }

        // Order between rows does not matter, since CheckFastPromotion puts a hero in one group at
        // most.
        foreach (var (target, materials, _) in chosen) CharacterPromotionPanel.ApplyPromotion(target, materials);
        var panel = parentPanel;
        // The targets are the live heroes, so the result panel receives them with the new star.
        panel.ShowSubPanel<FastPromotionResultPanel>().SetData([.. chosen.Select(row => row.target)]);
        panel.AfterPromotion();
        // Counts promotions, not requests: three ticked rows add 3.
        MissionManager.ModifyMission(MissionType.MemberPromotions, datas.Count);
    }
}
