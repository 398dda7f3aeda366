/*
 * Shows one zone as a card that is tapped to enter it. EdgeZonePanel spawns the items and assigns
 * zoneType, which fills the texts and the emblem and then checks the lock. The check is repeated
 * when the item is enabled or the panel is shown, so a zone unlocked meanwhile opens up. A tap
 * passes the stored zone to EdgeZonePanel.EnterZone.
 */
namespace Frostline.Game;

/// <summary>The entrance of one zone, locked until its feature opens.</summary>
public sealed class EdgeZoneItem : View
{
    private const float PICTURE_SIZE = 152;

    private EdgeZoneType m_ZoneType;
    private Label m_TitleLabel = null!;
    private Label m_DescLabel = null!;
    private Button m_EnterButton = null!;
    private LockableUIItem m_LockableItem = null!;
    private Node m_Picture = null!;
    private Label m_LockedLabel = null!;
    private Image m_Chevron = null!;
    private UnlockType m_UnlockType;

    public bool isLocked => m_LockableItem.isLocked;

    public EdgeZoneType zoneType
    {
        get => m_ZoneType;
        set
        {
            m_ZoneType = value;
            m_TitleLabel.text = value.titleKey.Translate();
            m_DescLabel.text = value.descriptionKey.Translate();
            // Must be stored before CheckUnlock below, which reads this field rather than the
            // zone.
            m_UnlockType = value.unlockType;
            m_LockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(m_UnlockType));
            m_LockedLabel.text = UnlockManager.GetUnlockDescription(m_UnlockType);
            // Removes the old emblem, so that setting the zone again does not stack a second one.
            m_Picture.DestroyChildren();
            m_Picture.Children(Emblem(value));
            CheckUnlock();
        }
    }

    public void CheckUnlock()
    {
        // One result drives both marks: a locked zone shows its unlock condition, an open one the
        // chevron.
        var locked = m_LockableItem.isLocked = UnlockManager.CheckIsLocked(m_UnlockType);
        m_LockedLabel.node.SetActive(locked);
        m_Chevron.node.SetActive(!locked);
    }

    public void Enter() => UIManager.FindPanel<EdgeZonePanel>()?.EnterZone(m_ZoneType);

    protected override void OnEnable() => CheckUnlock();

    protected override SceneObject Layout()
    {
        var card = Card(
                Row(Space.m,
                    m_Picture = Stack().Size(PICTURE_SIZE),
                    Column(Space.xs,
                            m_TitleLabel = Heading().OneLine(),
                            m_DescLabel = Body().Tinted(Theme.muted),
                            m_LockedLabel = Caption().Tinted(Theme.gold).Bold().OneLine())
                        .Grow(),
                    m_Chevron = Glyph(Glyphs.ChevronRight, 48).Tinted(Theme.gold)))
            .Named("Entrance");
        m_EnterButton = card.Tappable(Enter);
        m_LockableItem = card.AsLockable();
        return card;
    }

    /// <summary>The cold area shows its picture; a training, the classes it admits.</summary>
    private static SceneObject Emblem(EdgeZoneType zone)
    {
        // The pattern needs at least one career, so the cold area's empty list takes the picture.
        // The emblem below reads indexes 0 to 2, so a zone that lists careers must list at least
        // three.
        if (zone.admittedCareers is not [_, ..] careers) return Picture("Field_EdgeZone", PICTURE_SIZE, PICTURE_SIZE * 0.8f);

        return Stack(
            Picture("Mark_Disc", PICTURE_SIZE).Tinted(Theme.ice.WithAlpha(0.22f)),
            Picture(CharacterFactory.GetCareerConfig(careers[0]).classIconPath, 72).At(0, 34),
            Picture(CharacterFactory.GetCareerConfig(careers[1]).classIconPath, 72).At(-38, -30),
            Picture(CharacterFactory.GetCareerConfig(careers[2]).classIconPath, 72).At(38, -30));
    }
}
