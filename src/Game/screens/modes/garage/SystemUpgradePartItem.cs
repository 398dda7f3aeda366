/*
 * Builds a tab with a part's glyph, translated name and level, and reports through onSelected when
 * its toggle turns on. Layout creates the labels that Awake and RefreshLevel write to, so it has
 * to run first.
 */
namespace Frostline.Game;

/// <summary>One system's toggle: its name and its level.</summary>
public sealed class SystemUpgradePartItem(SystemUpgradePart part) : View
{
    private Label m_TitleLabel = null!;
    private Label m_LevelLabel = null!;

    public event Action<SystemUpgradePartItem>? onSelected;

    public SystemUpgradePart part { get; } = part;

    public Toggle toggle => node.Require<Toggle>();

    public Label levelLabel => m_LevelLabel;

    /// <summary>
    /// Awake leaves the level blank, so the text appears once this is called. A part with no entry
    /// in systemUpgradeDict reads as 0 and shows "Lv.0".
    /// </summary>
    public void RefreshLevel() =>
        m_LevelLabel.text = string.Format("Lv.{0}", GameData.current.garageData.systemUpgradeDict.GetValueOrDefault(part));

    protected override SceneObject Layout()
    {
        var tab = Tab("");
        tab.Children(
            Column(0,
                    Glyph(SystemUpgradePage.GetGlyph(part), 36).Tinted(Theme.ice),
                    m_TitleLabel = Body().Bold().Shadowed().Centered().OneLine(),
                    m_LevelLabel = Caption().Centered().OneLine().Tinted(Theme.gold))
                .AlignItems(Align.Center).Padding(0, Space.xs).Fill());
        return tab.node.MinHeight(116);
    }

    protected override void Awake()
    {
        node.name = part.ToString();
        m_TitleLabel.text = part.ToString().Translate();
        toggle.OnValueChanged += on =>
        {
            // A toggle turning off is ignored, so moving from one part to another reports the new
            // one alone.
            if (on) onSelected?.Invoke(this);
        };
    }
}
