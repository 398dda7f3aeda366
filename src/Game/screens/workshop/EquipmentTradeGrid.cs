/*
 * Draws one equipment slot of a trade order and decides what a tap on it opens. The order row
 * calls InitData with the demand, then sets isBlocked and data; InitData and the data setter both
 * run RefreshStatus, which redraws the slot and has the EquipmentTradeItem above it recheck its
 * submit button. A tap leads to the chooser while the slot is open and to a read-only info panel
 * once it is blocked.
 */
namespace Frostline.Game;

/// <summary>
/// One slot of a trade order. An open slot takes a piece through the equipment chooser; once the order is handed in the
/// slot is blocked and only shows what went in.
/// </summary>
public sealed class EquipmentTradeGrid : View
{
    private const float Size = 116;
    private const float WantedOpacity = 0.5f;

    private Node m_IconRoot = null!;
    private RarityItem m_RarityItem = null!;
    private Image m_IconImage = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_RankLabel = null!;
    private Image m_IconAdd = null!;
    private CanvasGroup m_IconCanvasGroup = null!;
    private Node m_BlockObject = null!;

    public EquipmentTradeDemand? demand { get; private set; }

    /// <summary>The very piece this slot asks for, or none when any piece of the demand's rarity and rank will do.</summary>
    public EquipmentDataBase? demandEquipment { get; private set; }

    public Label nameLabel => m_NameLabel;

    public float iconOpacity => m_IconCanvasGroup.alpha;

    public EquipmentDataBase? data
    {
        get;
        set
        {
            // Stored before the refresh, because RefreshStatus and the order row's RefreshSubmit
            // both read this property back.
            field = value;
            RefreshStatus();
        }
    }

    public bool isBlocked
    {
        get;
        set
        {
            field = value;
            m_BlockObject.SetActive(value);
        }
    }

    public void InitData(EquipmentTradeDemand demand, EquipmentDataBase? demandEquipment)
    {
        (this.demand, this.demandEquipment) = (demand, demandEquipment);
        RefreshStatus();
    }

    public void RefreshStatus()
    {
        // Runs ahead of the early return below, so that emptying a slot updates the order's button
        // too.
        node.GetInParents<EquipmentTradeItem>()?.RefreshSubmit();
        m_IconAdd.Active(data == null);
        // A piece demanded by name wins over the placed one, so its icon, level and rank stay on
        // show after a piece goes in; the opacity and the plus sign then tell filled from empty.
        var shown = demandEquipment ?? data;
        m_IconCanvasGroup.alpha = demandEquipment != null && data == null ? WantedOpacity : 1;
        m_IconRoot.SetActive(shown != null);
        m_NameLabel.text = shown?.GetName() ?? DemandText();
        if (shown == null) return;

        m_RarityItem.rarity = shown.rarity;
        m_IconImage.LoadSprite(shown.iconPath);
        m_LevelLabel.text = shown.GetLevelString();
        m_RankLabel.text = shown.GetRankString();
    }

    /// <summary>What an empty slot of an open demand asks for, so that the player knows what to look for.</summary>
    private string DemandText()
    {
        if (demand == null) return "";

        var stars = "X星".TranslateFormat(demand.rarity);
        // Rarity 4 with rank 0 gives the star text alone; with rank 2 the rank text follows after
        // a space.
        return demand.rank < 1 ? stars : stars + " " + "X阶".TranslateFormat(demand.rank);
    }

    protected override SceneObject Layout()
    {
        var frame = Stack(
                Stretched("Frame_Well").Fill(),
                m_IconRoot = (m_RarityItem = RarityFrame(Size, m_IconImage = Picture(null, Size * 0.78f)).Children(
                    m_LevelLabel = Overprint().Tinted(Theme.success).Anchor(Anchors.topRight, -Space.s, -2),
                    m_RankLabel = Overprint().Anchor(Anchors.topLeft, Space.s, -2))).node,
                m_IconAdd = Glyph(Glyphs.Plus, 48).Tinted(Theme.ice.WithAlpha(0.8f)).At(0, 0),
                m_BlockObject = Glyph(Glyphs.Lock, 32).Tinted(Theme.muted).Anchor(Anchors.bottomRight, -Space.xs, Space.xs)
                    .node)
            .Size(Size);
        // The group sits on the icon root alone, so fading a wanted piece leaves the plus sign,
        // the lock and the name at full strength.
        m_IconCanvasGroup = m_IconRoot.GetOrAdd<CanvasGroup>();
        return Column(Space.xs,
                frame,
                m_NameLabel = Caption().Tinted(Theme.text).Centered().TopAligned().Lines(2).LineHeight(1.2f).Height(50))
            .Width(Size + Space.m).Tappable(OnClick);
    }

    private async Task OnClick()
    {
        if (isBlocked)
        {
            if ((data ?? demandEquipment) is { } shown && await UIManager.ShowAsync<EquipmentInfoPanel>() is { } info)
            {
                info.SetData(shown, ItemOperateMode.ShowOnly);
            }

            return;
        }

        if (await UIManager.ShowAsync<EquipmentSelector>() is { } selector)
        {
            selector.SetEquipmentTradeGrid(this).OnHideStarted(RefreshStatus);
        }
    }
}
