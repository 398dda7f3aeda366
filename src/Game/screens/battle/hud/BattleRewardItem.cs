namespace Frostline.Game;

/// <summary>The cell of one battle reward. It shows the values the reward had when bound; a tap explains it.</summary>
public sealed class BattleRewardItem(float size) : View
{
    private const int COUNT_START_DIGITS = 6;
    private const int CURRENCY_RARITY = 3;

    private RarityItem m_RarityItem = null!;
    private Image m_IconImage = null!;
    private Label m_CountLabel = null!;

    public BattleRewardItem() : this(Theme.CellSize) { }

    /// <summary>The rarity that the cell shows and passes on to the info panel.</summary>
    public int displayRarity { get; private set; }

    /// <summary>No reward, or one of nothing, hides the cell until its spawner hands it out again.</summary>
    public BattleReward? reward
    {
        get;
        set
        {
            field = value;
            if (value is not { count: >= 1 })
            {
                node.SetActive(false);
                return;
            }

            m_CountLabel.text = value.count.ToUnitString(COUNT_START_DIGITS);
            m_IconImage.LoadSprite(value.iconPath);
            if (value.itemId == 0)
            {
                m_RarityItem.rarity = 0;
                m_RarityItem.ChangeColorByRarity(CURRENCY_RARITY);
                displayRarity = CURRENCY_RARITY;
            }
            else if (ConfigLoader.FindItemConfig(value.itemId) is { } row)
            {
                m_RarityItem.rarity = value.rarity != 0 ? value.rarity : row.rarity;
                displayRarity = m_RarityItem.rarity;
            }
        }
    }

    /// <summary>
    /// What the equipment panel shows for an equipment reward: a copy of its row with the reward's rarity, for the row
    /// itself is shared by every use of the table.
    /// </summary>
    public static ItemDataBase? GetShownEquipment(BattleReward reward)
    {
        if (ConfigLoader.FindItemConfig(reward.itemId) is not EquipmentDataBase row) return null;

        var shown = row.Clone();
        if (reward.rarity != 0) shown.rarity = reward.rarity;
        return shown;
    }

    protected override SceneObject Layout() =>
        (m_RarityItem = RarityFrame(size, m_IconImage = Picture(null, size * 0.76f)))
        .Children(m_CountLabel = Overprint().FontSize(size < Theme.CellSize ? 20 : 22).Anchor(Anchors.bottomRight, -Space.s, size * 0.14f))
        .Tappable(ShowInfoAsync);

    private async Task ShowInfoAsync()
    {
        if (reward is not { } shown) return;

        switch (shown.rewardType)
        {
            case BattleRewardType.EquipmentMaterial:
                (await UIManager.ShowAsync<ItemInfoPanel>())?.SetData(ConfigLoader.FindItemConfig(shown.itemId), ItemOperateMode.ShowOnly);
                break;
            case BattleRewardType.Equipment:
                if (GetShownEquipment(shown) is { } equipment)
                    (await UIManager.ShowAsync<EquipmentInfoPanel>())?.SetData(equipment, ItemOperateMode.ShowOnly);
                break;
            default:
                (await UIManager.ShowAsync<ItemInfoPanel>())?.SetData(shown.iconPath, shown.GetName(), shown.GetDescription(), 0, displayRarity);
                break;
        }
    }
}
