namespace Frostline.Game;

/// <summary>The cell of one reward. A tap opens its info panel.</summary>
public sealed class RewardItem(float size) : View
{
    /// <summary>Every cell writes up to five figures, as the battle's reward list does: 19440 stays 19440, 123456 is 123K.</summary>
    private const int COUNT_START_DIGITS = 6;

    /// <summary>Below this width five figures fill the cell, and the count stands in the middle rather than at the right.</summary>
    private const float NARROW_CELL = 80;

    private RarityItem m_RarityItem = null!;
    private Image m_IconImage = null!;
    private Label m_CountLabel = null!;
    private Node m_GotObject = null!;

    public RewardItem() : this(Theme.CellSize) { }

    /// <summary>The rarity that a reward which is no item is shown with.</summary>
    public int displayRarity { get; private set; }

    /// <summary>A reward taken wears a tick, and its count goes, so that no figure shows half through the tick.</summary>
    public bool hasGot
    {
        get => m_GotObject.activeSelf;
        set
        {
            m_GotObject.SetActive(value);
            m_CountLabel.node.SetActive(!value);
        }
    }

    /// <summary>No reward, or one of nothing, hides the cell. Binding never shows it again.</summary>
    public Reward? reward
    {
        get;
        set
        {
            field = value;
            if (value is { count: > 0 }) Show(value);
            else node.SetActive(false);
        }
    }

    internal static int RarityOfCurrency(bool isBadge) => isBadge ? 4 : 3;

    protected override SceneObject Layout() =>
        (m_RarityItem = RarityFrame(size, m_IconImage = Picture(null, size * 0.76f)))
            .Children(m_CountLabel = Overprint().FontSize(size < Theme.CellSize ? 20 : 22), m_GotObject = GotMark())
            .Tappable(ShowInfoAsync);

    private void Show(Reward shown)
    {
        m_CountLabel.text = ((BigInteger)shown.count).ToUnitString(COUNT_START_DIGITS);
        var lift = shown.itemId != 0 ? size * 0.14f : 2;
        if (size < NARROW_CELL) m_CountLabel.Anchor(Anchors.bottom, 0, lift);
        else m_CountLabel.Anchor(Anchors.bottomRight, -Space.s, lift);
        m_IconImage.LoadSprite(shown.iconPath);
        if (shown.itemId == 0)
        {
            displayRarity = RarityOfCurrency(shown.rewardType == RewardType.SnowFoxBadge);
            m_RarityItem.rarity = 0;
            m_RarityItem.ChangeColorByRarity(displayRarity);
        }
        else if ((shown.rarity != 0 ? shown.rarity : ConfigLoader.FindItemConfig(shown.itemId)?.rarity) is { } rarity)
        {
            m_RarityItem.rarity = rarity;
        }
    }

    private async Task ShowInfoAsync()
    {
        if (reward is not { } shown || await UIManager.ShowAsync<ItemInfoPanel>() is not { } panel) return;

        if (shown.rewardType == RewardType.Item)
            panel.SetData(ConfigLoader.FindItemConfig(shown.itemId), ItemOperateMode.ShowOnly);
        else
            panel.SetData(shown.iconPath, shown.GetName(), shown.GetDescription(), 0, displayRarity);
    }
}
