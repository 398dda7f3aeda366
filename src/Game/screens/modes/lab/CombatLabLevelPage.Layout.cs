/*
 * Builds the lab level page and fills the fields that OnRefresh and LevelUp write to. The fields
 * are assigned inside the layout expression itself, so they are null until Layout has run. The
 * stat rows, the level and the cost get their numbers only from a refresh; here they receive just
 * captions and icons.
 */
namespace Frostline.Game;

public sealed partial class CombatLabLevelPage
{
    private Label m_LabLevelLabel = null!;
    private CostLabel m_CombatDataCountLabel = null!;
    private Button m_LevelUpButton = null!;
    private StatLine m_HpLabel = null!;
    private StatLine m_PDmgLabel = null!;
    private StatLine m_EDmgLabel = null!;
    private StatLine m_PDefLabel = null!;
    private StatLine m_EDefLabel = null!;

    /// <summary>
    /// Looked up on each read, with an empty path when the item has no config.
    /// ReceiveCombatDataPanel uses it too, so a change here shows in both places.
    /// </summary>
    public static string combatDataIcon => ConfigLoader.FindItemConfig(MaterialData.COMBAT_DATA_ID)?.iconPath ?? "";

    /// <summary>
    /// The click handler cannot await, so the task of LevelUp is let go with Forget; LevelUp itself
    /// reports a refused call to the player.
    /// </summary>
    protected override SceneObject Layout() =>
        Column(Space.m,
                Stack(
                        Rays(Theme.ice.WithAlpha(0.35f), 300).At(0, 0),
                        Glow(Theme.ice, 220).At(0, 0),
                        Picture(combatDataIcon, 150).At(0, -10),
                        Pill(Glyph(Glyphs.ArrowUpBoldCircle, 28).Tinted(Theme.gold), m_LabLevelLabel = Body().Bold().OneLine())
                            .Anchor(Anchors.bottom, 0, 0))
                    .Height(250),
                Caption("每级实验室为全体队员提供固定属性加成".Translate()).Centered(),
                SectionHeader("全体队员加成".Translate()),
                Well(
                    m_HpLabel = StatRow("生命值".Translate(), glyph: Glyphs.Heart),
                    m_PDmgLabel = StatRow("物理攻击".Translate(), glyph: Glyphs.Sword),
                    m_EDmgLabel = StatRow("能量攻击".Translate(), glyph: Glyphs.LightningBolt),
                    m_PDefLabel = StatRow("物理防御".Translate(), glyph: Glyphs.Shield),
                    m_EDefLabel = StatRow("能量防御".Translate(), glyph: Glyphs.ShieldSun)),
                Spacer(),
                CenteredRow(Space.s,
                    Caption("升级消耗".Translate()),
                    m_CombatDataCountLabel = Make(new CostLabel(combatDataIcon))),
                Actions(m_LevelUpButton = PrimaryButton("升级".Translate(), () => LevelUp().Forget()).Large().Named("LevelUp")))
            .Padding(0, Space.m, 0, 0).Grow();
}
