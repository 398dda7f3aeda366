/*
 * Draws one equipment slot and answers taps on it. Bind takes a hero and a position, decides
 * whether the slot is usable, then sets the data property, whose setter redraws the slot and
 * raises the change event. A tap hands the slot itself to the shared chooser, which writes the new
 * piece back through data; in view mode it only opens the details. Layout has to run before Bind,
 * because the setters write straight to the nodes it creates.
 */
namespace Frostline.Game;

/// <summary>One of a hero's five equipment slots: a tap opens the chooser, or in view mode the piece's details.</summary>
public sealed class EquipmentItem : View
{
    private const float Size = Theme.CellSize;

    private Node m_IconRoot = null!;
    private Image m_IconImage = null!;
    private RarityItem m_RarityItem = null!;
    private Label m_LevelLabel = null!;
    private Label m_RankLabel = null!;
    private Image m_IconAdd = null!;
    private Node m_Block = null!;
    private Button m_Selectable = null!;

    public EquipmentPosition equipmentPosition { get; set; }

    public CharacterData? characterData { get; set; }

    /// <summary>Raised with the slot whenever <see cref="data"/> is set, also to the same piece.</summary>
    public event Action<EquipmentPosition>? onEquipmentChanged;

    public RedDot redDot { get; private set; } = null!;

    public bool isViewMode { get; set; }

    public Button selectable => m_Selectable;

    public EquipmentDataBase? data
    {
        get;
        set
        {
            field = value;
            m_IconAdd.Active(value == null);
            m_IconRoot.SetActive(value != null);
            if (value != null)
            {
                m_RarityItem.rarity = value.rarity;
                RefreshLevel();
                m_IconImage.LoadSprite(value.iconPath);
            }

            // Raised last, so that listeners find the slot already redrawn.
            onEquipmentChanged?.Invoke(equipmentPosition);
        }
    }

    /// <summary>
    /// The initial true goes straight to the backing field without running the setter, which would
    /// fail on nodes that Layout has not yet made. Setting false swaps the stars, level and rank
    /// for the lock overlay.
    /// </summary>
    public bool available
    {
        get;
        set
        {
            field = value;
            m_Selectable.interactable = value;
            m_Block.SetActive(!value);
            m_RarityItem.node.Find("Stars")?.SetActive(value);
            m_LevelLabel.node.SetActive(value);
            m_RankLabel.node.SetActive(value);
        }
    } = true;

    /// <summary>Shows the slot for a hero: the piece worn there, and whether the hero may wear anything there at all.</summary>
    public EquipmentItem Bind(CharacterData hero, EquipmentPosition position, bool viewMode = false)
    {
        (characterData, equipmentPosition, isViewMode) = (hero, position, viewMode);
        available = position is not EquipmentPosition.SecondaryWeapon
            || hero.careerConfig.secondaryWeaponFilter != CareerConfig.NO_WEAPON;
        // The position's numeric value is the index into the hero's equipments, so the enum and
        // that collection must keep the same order.
        data = hero.equipments[(int)position];
        RefreshRedDot();
        return this;
    }

    /// <summary>
    /// The tests stop at the first false one, so the search for better equipment runs only for a
    /// usable slot of a hero in the main battlefield team; an index of -1 means not in it. Setting
    /// data does not call this, so a caller that changes the piece has to refresh the dot itself.
    /// </summary>
    public void RefreshRedDot() =>
        redDot.isShow = available && !isViewMode && characterData != null
            && DataBridge.TeamIndexOf(characterData, BattleFieldType.MainBattlefield) != -1
            && characterData.HaveBetterEquipment(equipmentPosition);

    public void RefreshLevel()
    {
        if (data == null) return;

        m_LevelLabel.text = data.GetLevelString();
        m_RankLabel.text = data.GetRankString();
    }

    protected override SceneObject Layout()
    {
        var slot = Stack(
                Stretched("Frame_Well").Fill(),
                m_IconAdd = Glyph(Glyphs.Plus, 56).Tinted(Theme.ice.WithAlpha(0.7f)).At(0, 0),
                m_IconRoot = (m_RarityItem = RarityFrame(Size, m_IconImage = Picture(null, Size * 0.78f)).Children(
                    m_LevelLabel = Overprint().Tinted(Theme.success).Anchor(Anchors.topRight, -Space.s, -2),
                    m_RankLabel = Overprint().Anchor(Anchors.topLeft, Space.s, -2))).node,
                m_Block = LockOverlay().Active(false))
            .Size(Size).WithRedDot(out var dot);
        // An out argument cannot be a property, so the dot passes through a local.
        redDot = dot;
        return m_Selectable = slot.Tappable(OnClick);
    }

    private async Task OnClick()
    {
        if (!available || characterData == null) return;

        if (!isViewMode)
        {
            if (await UIManager.ShowAsync<EquipmentSelector>() is { } selector)
            {
                // A level-up made from the chooser changes the worn piece without setting data, so
                // the labels are read again when the chooser starts to hide.
                selector.SetEqiupmentItem(this).OnHideStarted(RefreshLevel);
            }

            return;
        }

        if (data == null)
        {
            HintMessagePanel.Show("该位置没有装备，无法查看");
            return;
        }

        if (await UIManager.ShowAsync<EquipmentInfoPanel>() is { } info)
        {
            info.SetShareButtonActive(false).SetData(data, ItemOperateMode.ShowOnly);
        }
    }
}
