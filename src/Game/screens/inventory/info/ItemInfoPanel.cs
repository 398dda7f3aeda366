/*
 * Presents an item with the actions its mode allows and lets the player choose how many times to
 * use a prop. RefreshStatus picks the visible buttons from the mode and item type, and for a
 * usable prop RefreshSlider sets the range of the stepper. Each move of the stepper ends in
 * OnSliderChange, which keeps m_UseCount, the number OnUseBtnClick passes to UsePropAsync. The
 * SetData overload with plain texts bypasses RefreshStatus and sets each widget itself.
 */
namespace Frostline.Game;

/// <summary>The info panel of a material, a prop or a currency; a prop can be used from the warehouse.</summary>
public sealed partial class ItemInfoPanel : InfoPanelBase
{
    private Button m_SellAllButton = null!;
    private Button m_UseBtn = null!;
    private Button m_ConfirmButton = null!;
    private CountStepper m_Slider = null!;
    private Node m_SliderArea = null!;
    private Label m_SliderLabel = null!;
    private Label m_PropCount = null!;
    /// <summary>
    /// Counts uses, not props; one use may take several props.
    /// </summary>
    private int m_UseCount;
    /// <summary>
    /// Props taken by one use, set by RefreshSlider before OnSliderChange multiplies with it.
    /// </summary>
    private int m_CountTimes = 1;

    public int useCount => m_UseCount;

    public CountStepper slider => m_Slider;

    public Button useButton => m_UseBtn;

    public Button confirmButton => m_ConfirmButton;

    public Node sliderArea => m_SliderArea;

    public Label sliderLabel => m_SliderLabel;

    public Label propCountLabel => m_PropCount;

    /// <summary>For what is no owned item: a currency, a reward. The texts come translated.</summary>
    public ItemInfoPanel SetData(string iconPath, string name, string description, int count, int rarity)
    {
        m_OperateMode = ItemOperateMode.ShowOnly;
        m_Icon.LoadSprite(iconPath);
        (m_NameLabel.text, m_DescLabel.text, m_TypeLabel.text, m_LevelLabel.text) = (name, description, "", "");
        // The label's parent is the pill around it, so hiding the parent leaves no empty frame.
        // RefreshStatus shows it again.
        m_TypeLabel.node.parent?.SetActive(false);
        SetRarity(0);
        // SetRarity writes to the frame as well as the stars, so the frame's colour has to be set
        // after it.
        m_RarityItem.ChangeColorByRarity(rarity);
        m_DiamondItem.diamondRank = 0;
        m_CountLabel.Active(count >= 2).text = count.ToString();
        m_BuyButton.node.SetActive(false);
        m_UseBtn.node.SetActive(false);
        m_SliderArea.SetActive(false);
        m_ConfirmButton.node.SetActive(true);
        return this;
    }

    protected override void OnAwake() => m_SellAllButton.node.SetActive(false);

    protected override void RefreshStatus()
    {
        base.RefreshStatus();
        if (m_Data is not { } item) return;

        m_TypeLabel.node.parent?.SetActive(true);
        m_TypeLabel.text = item.type.keyText.Translate();
        // ShowOnly comes first and so holds for any item type. In the warehouse, a type other than
        // material or prop leaves the three widgets as they are; the remaining modes, such as the
        // store, hide them.
        var (use, slider, confirm) = (m_OperateMode, item.type) switch
        {
            (ItemOperateMode.ShowOnly, _) => (false, false, true),
            (ItemOperateMode.Warehouse, ItemType.Material) => (false, false, true),
            (ItemOperateMode.Warehouse, ItemType.Prop) => (true, true, false),
            (ItemOperateMode.Warehouse, _) => (m_UseBtn.node.activeSelf, m_SliderArea.activeSelf, m_ConfirmButton.node.activeSelf),
            _ => (false, false, false),
        };
        m_UseBtn.node.SetActive(use);
        m_SliderArea.SetActive(slider);
        m_ConfirmButton.node.SetActive(confirm);
        if (slider) RefreshSlider();
    }

    public void RefreshSlider()
    {
        if (m_Data is not PropData prop) return;

        m_CountTimes = PropRules.PropsPerUse(prop.propType);
        var max = PropRules.MaxUses(prop.propType, prop.count);
        // When not even one use is affordable the range becomes 0 to 0 and the label turns to the
        // danger colour; otherwise the lowest choice is 1.
        m_Slider.SetRange(max >= 1 ? 1 : 0, max);
        // The stepper starts at the largest possible number of uses.
        m_Slider.value = max;
        m_SliderLabel.Tinted(max < 1 ? Theme.danger : Theme.ice);
        // Called directly, so that the count and both labels are right even if setting the value
        // raised no change.
        OnSliderChange(max);
    }

    public void OnSliderChange(float value)
    {
        m_UseCount = (int)value;
        m_SliderLabel.text = $"{m_UseCount}/{m_Slider.max}";
        // With 10 props per use and 2 uses chosen, this shows 20.
        m_PropCount.text = "消耗道具数：{0}".TranslateFormat(m_UseCount * m_CountTimes);
    }

    public void OnAddBtnClick() => m_Slider.value++;

    public void OnMinuesBtnClick() => m_Slider.value--;

    public async Task OnUseBtnClick()
    {
        // After a refusal the panel stays open with the chosen count.
        if (await UsePropAsync(m_Data as PropData, m_UseCount)) HideSelf();
    }

    /// <summary>Never offered: the button stays hidden.</summary>
    public async Task SellAll()
    {
        if (m_Data is not { } item) return;

        var reply = await TcbUtil.CallAsync<string>(new SellItemRequest(item.id));
        // The whole stack goes, and only after the request succeeded; the panel closes either way.
        if (reply.succeed) DataBridge.SellItem(item, item.count);
        else HintMessagePanel.Show($"出售失败：{reply.msg}", HintLevel.Error);
        HideSelf();
    }
}
