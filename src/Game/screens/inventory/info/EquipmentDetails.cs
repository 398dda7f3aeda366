/*
 * Works out and shows what a piece gives. Show calculates the attributes for the piece's current
 * level and the player's bonuses, hides those that are zero, and fills one row per random entry
 * the rarity provides for. The static helpers answer which careers can use an item and name its
 * sub-type; they need no view, so other screens can call them directly.
 */
namespace Frostline.Game;

/// <summary>
/// What a piece of equipment gives at its level: the five main attributes, its random entries and the base careers that
/// can wear it. The equipment info panel and the equipment chooser show it alike.
/// </summary>
public sealed class EquipmentDetails : View
{
    private const string Unknown = "???";
    private const string UnknownValue = "+??%";

    /// <summary>
    /// Reused as the target of each calculation in Show, so its values hold only for the piece
    /// shown last.
    /// </summary>
    private readonly UnitAttribute m_Attribute = new();
    private StatLine m_HpLabel = null!;
    private StatLine m_PdmgLabel = null!;
    private StatLine m_PdefLabel = null!;
    private StatLine m_EdmgLabel = null!;
    private StatLine m_EdefLabel = null!;
    private CellSpawner<EquipmentInfoEntryItem> m_EntrySpawner = null!;
    private Label m_ApplicableBaseCareersLabel = null!;
    private Node m_EntryHeader = null!;

    public IReadOnlyList<EquipmentInfoEntryItem> entryItems => m_EntrySpawner.cells;

    public string careersText => m_ApplicableBaseCareersLabel.text;

    /// <summary>The base careers, in table order.</summary>
    public static IEnumerable<CareerConfig> baseCareerConfigs =>
        CharacterFactory.careerConfigs.Where(row => row.career == row.baseCareer);

    /// <summary>The type's name and the sub-type's, such as "武器-步枪".</summary>
    public static string SubTypeText(EquipmentDataBase item) => item switch
    {
        WeaponData weapon => weapon.weaponType.keyText.Translate(),
        ArmorData armor => armor.armorType.keyText.Translate(),
        OrnamentData ornament => ornament.ornamentType.keyText.Translate(),
        _ => "",
    };

    /// <summary>
    /// Asks about the career as a whole, not about one slot: a weapon passes if it matches the
    /// primary or the secondary filter, an armor piece if it matches the body or the helmet filter.
    /// Items that are not equipment pass for every career.
    /// </summary>
    public static bool CanUse(CareerConfig career, ItemDataBase item) => item switch
    {
        WeaponData weapon => career.primaryWeaponFilter == weapon.weaponType || career.secondaryWeaponFilter == weapon.weaponType,
        ArmorData armor => career.armorFilter == armor.armorType || career.helmetFilter == armor.armorType,
        OrnamentData ornament => career.ornamentFilter == ornament.ornamentType,
        _ => true,
    };

    /// <summary>
    /// Joins the names of the matching base careers; if none matches, only the heading remains.
    /// Anything that is not equipment is described as usable by all without checking careers.
    /// </summary>
    public static string ApplicableCareersText(ItemDataBase item) => item is EquipmentDataBase
        ? "适用兵种".Translate() + string.Join("，", baseCareerConfigs.Where(row => CanUse(row, item))
            .Select(row => row.career.keyText.Translate()))
        : "适用兵种".TranslateAppend("全部");

    public void Show(EquipmentDataBase item)
    {
        item.CalculateAttribute(item.level, m_Attribute, PlayerBonuses.current);
        Stat(m_HpLabel, m_Attribute.hp);
        Stat(m_PdmgLabel, m_Attribute.physicalDamage);
        Stat(m_PdefLabel, m_Attribute.physicalDef);
        Stat(m_EdmgLabel, m_Attribute.energyDamage);
        Stat(m_EdefLabel, m_Attribute.energyDef);
        m_ApplicableBaseCareersLabel.text = ApplicableCareersText(item);

        // The rarity's configuration sets the number of rows, and a missing configuration counts
        // as zero, which also hides the header below.
        var rows = ConfigLoader.GetEquipmentEntrySpawnConfig(item.rarity)?.count ?? 0;
        var entries = item.entryDict.ToList();
        // With three rows and two entries, indexes 0 and 1 show real entries and index 2 shows the
        // unknown texts. A piece without entries shows unknown in each row, and entries beyond the
        // row count are not shown.
        m_EntrySpawner.Bind(Enumerable.Range(0, rows), (cell, index) =>
        {
            if (entries.Count == 0) cell.SetData(Unknown, UnknownValue);
            else if (index < entries.Count) cell.SetData(entries[index].Key, entries[index].Value);
            else cell.SetData(Unknown, UnknownValue);
        });
        m_EntryHeader.SetActive(rows > 0);
    }

    protected override SceneObject Layout() =>
        Column(Space.s,
            SectionHeader("基础属性".Translate()),
            Column(2,
                m_HpLabel = StatRow("生命值".Translate(), glyph: Glyphs.Heart).Named("Hp"),
                m_PdmgLabel = StatRow("物理输出".Translate(), glyph: Glyphs.Sword).Named("Pdmg"),
                m_PdefLabel = StatRow("物理防御".Translate(), glyph: Glyphs.Shield).Named("Pdef"),
                m_EdmgLabel = StatRow("能量输出".Translate(), glyph: Glyphs.Flash).Named("Edmg"),
                m_EdefLabel = StatRow("能量防御".Translate(), glyph: Glyphs.ShieldHalfFull).Named("Edef")).Padding(Space.s, 0),
            m_EntryHeader = SectionHeader("随机词条".Translate()),
            m_EntrySpawner = Cells<EquipmentInfoEntryItem>(Column(Space.xs)),
            m_ApplicableBaseCareersLabel = Caption().Tinted(Theme.ice).Lines(2).Margin(top: Space.xs));

    /// <summary>
    /// Hides the row at zero, so a piece lists only the attributes it has. The row is switched on
    /// again for other values, since the same view shows one piece after another.
    /// </summary>
    private static void Stat(StatLine row, ulong value)
    {
        row.node.SetActive(value != 0);
        row.SetValue(value.ToString());
    }
}
