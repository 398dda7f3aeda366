/*
 * Shows one item in a popup and keeps the widgets that item panels have in common. A caller hands
 * over an item with SetData, or a grid cell with SetItemGrid; both store the item and its mode,
 * then call the virtual RefreshStatus, which subclasses extend. The widget fields are filled by
 * Face and BuyButton, so a subclass has to place both in its layout before data is set. For a
 * store offer, SetStoreInfo adds the price, and the click on the buy button goes back to the
 * stored cell.
 */
namespace Frostline.Game;

/// <summary>What the info panels of items and of equipment share: the item's face, its story and the buy button.</summary>
public abstract partial class InfoPanelBase : UIPanelBase
{
    protected Image m_Icon = null!;
    protected Label m_NameLabel = null!;
    protected Label m_DescLabel = null!;
    protected Label m_TypeLabel = null!;
    protected Label m_LevelLabel = null!;
    protected Label m_CountLabel = null!;
    protected RarityItem m_RarityItem = null!;
    protected RarityItem m_StarsItem = null!;
    protected DiamondItem m_DiamondItem = null!;
    protected Button m_BuyButton = null!;
    protected CostLabel m_BuyButtonLabel = null!;
    protected ItemOperateMode m_OperateMode;
    protected ItemDataBase? m_Data;
    protected ItemGrid? m_ItemGrid;

    public override UILayer layer => UILayer.Popup;

    public ItemDataBase? data => m_Data;

    public ItemOperateMode operateMode => m_OperateMode;

    public Button buyButton => m_BuyButton;

    public Label countLabel => m_CountLabel;

    public InfoPanelBase SetData(ItemDataBase? itemData, ItemOperateMode operateMode)
    {
        (m_Data, m_OperateMode) = (itemData, operateMode);
        RefreshStatus();
        return this;
    }

    public InfoPanelBase SetItemGrid(ItemGrid itemGrid)
    {
        // The cell is kept as well as its data, because OnBuyButtonClick buys through it.
        m_ItemGrid = itemGrid;
        (m_Data, m_OperateMode) = (itemGrid.data, itemGrid.operateMode);
        RefreshStatus();
        return this;
    }

    public InfoPanelBase SetStoreInfo(string priceStr, string iconAddress)
    {
        // Writes only the price; whether the button shows is decided in RefreshStatus by the
        // operate mode.
        m_BuyButtonLabel.icon.LoadSprite(iconAddress);
        m_BuyButtonLabel.SetText(priceStr);
        return this;
    }

    /// <summary>Buys the offer of the store cell that opened the panel.</summary>
    public void OnBuyButtonClick()
    {
        (m_ItemGrid as StoreItemGrid)?.Buy();
        // The panel closes whether or not the stored cell was a store cell.
        HideSelf();
    }

    protected virtual void RefreshStatus()
    {
        // With no item the widgets keep their present content.
        if (m_Data is not { } item) return;

        m_Icon.LoadSprite(item.iconPath);
        m_NameLabel.text = item.GetName();
        m_DescLabel.text = item.GetDescription();
        m_LevelLabel.text = item.GetLevelString();
        SetRarity(item.rarity);
        m_DiamondItem.diamondRank = 0;
        // A single item shows no number: a count of 1 hides the label, 2 shows "2".
        m_CountLabel.Active(item.count >= 2).text = item.count.ToString();
        m_BuyButton.node.SetActive(m_OperateMode == ItemOperateMode.Store);
    }

    protected void SetRarity(int rarity) => (m_RarityItem.rarity, m_StarsItem.rarity) = (rarity, rarity);

    /// <summary>The framed icon with the name, stars and tags beside it, and the description below.</summary>
    protected Node Face(params IEnumerable<SceneObject?> tags) =>
        Column(Space.m,
            Row(Space.l,
                m_RarityItem = RarityFrame(Theme.CellSize * 1.25f, m_Icon = Picture(null, Theme.CellSize)).Children(
                    m_CountLabel = Overprint().Anchor(Anchors.bottomRight, -Space.s, Space.l),
                    m_DiamondItem = Make<DiamondItem>().Anchor(Anchors.bottomLeft, Space.xs, Space.s)),
                Column(Space.s,
                    Row(Space.s, m_NameLabel = Heading().Lines(2).Grow(), m_LevelLabel = Heading().Tinted(Theme.success)),
                    m_StarsItem = Stars().AlignSelf(Align.Start),
                    Row(Space.s, Pill(m_TypeLabel = Caption().Tinted(Theme.ice))).Children(tags)).Grow()),
            Well(m_DescLabel = Body().Tinted(Theme.muted).LineHeight(1.3f)).Padding(Space.m));

    /// <summary>
    /// RefreshStatus toggles this button in every mode, so it must exist even in a panel that is
    /// not opened from the store.
    /// </summary>
    protected Button BuyButton() =>
        m_BuyButton = PrimaryButton("购买".Translate(), OnBuyButtonClick).WithCost(out m_BuyButtonLabel).Named("Buy");
}
