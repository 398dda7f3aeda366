/*
 * Lays out the five destinations on the field and shows which of them are locked. Layout places
 * each picture through MainMap.Place and stores its lockable item, Awake gives the items their
 * unlock descriptions, and CheckUnlock sets their lock state whenever it is called. Both go
 * through the pairs in LockedBy.
 */
namespace Frostline.Game;

/// <summary>The field: the ice beyond the base, with the places the squad sets out for.</summary>
public sealed class FieldMap : View
{
    private LockableUIItem m_SurfaceDetectItem = null!;
    private LockableUIItem m_SnowFoxActionItem = null!;
    private LockableUIItem m_ArenaItem = null!;
    private LockableUIItem m_EdgeZoneItem = null!;
    private LockableUIItem m_SpaceTimeStormItem = null!;

    public void CheckUnlock()
    {
        foreach (var (item, type) in LockedBy()) item.isLocked = UnlockManager.CheckIsLocked(type);
    }

    /// <summary>
    /// The three numbers are the middle of the foot, x and y, and the width; the height is 0.8 of
    /// the width. The storm at 372, 470 and 340 wide is thus anchored 202 from the left and 198
    /// from the top.
    /// </summary>
    protected override SceneObject Layout() =>
        Stack(
            Stretched("Hub_Field").Fill().Named("Scenery"),
            MainMap.Place("Field_SpaceTimeStorm", "SpaceTimeStorm", "时空风暴", nameof(SpaceTimeStormPanel), 372, 470, 340,
                out m_SpaceTimeStormItem),
            MainMap.Place("Field_SnowFoxOperation", "SnowFoxOperation", "雪狐行动", "SnowFoxOperationPanel", 545, 720, 270,
                out m_SnowFoxActionItem),
            MainMap.Place("Field_SurfaceDetect", "SurfaceDetect", "地表探测", "SurfaceDetectPanel", 180, 760, 280,
                out m_SurfaceDetectItem),
            MainMap.Place("Field_EdgeZone", "EdgeZone", "边缘地带", nameof(EdgeZonePanel), 190, 1060, 280, out m_EdgeZoneItem),
            MainMap.Place("Field_Arena", "Arena", "竞技场", nameof(ArenaPanel), 530, 1000, 290, out m_ArenaItem));

    protected override void Awake()
    {
        foreach (var (item, type) in LockedBy()) item.SetLockedInfo(UnlockManager.GetUnlockDescription(type));
    }

    /// <summary>
    /// Reads the fields at the time of the call, so Layout must have filled them. A new place needs
    /// a pair here to get a description and a lock state.
    /// </summary>
    private IEnumerable<(LockableUIItem item, UnlockType type)> LockedBy() =>
    [
        (m_SurfaceDetectItem, UnlockType.SurfaceDetect), (m_SnowFoxActionItem, UnlockType.SnowFoxOperation),
        (m_ArenaItem, UnlockType.Arena), (m_EdgeZoneItem, UnlockType.EdgeZone), (m_SpaceTimeStormItem, UnlockType.SpaceTimeStorm),
    ];
}
