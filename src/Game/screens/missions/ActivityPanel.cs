/*
 * Lists the events of a fixed table and opens the panel behind each. Layout turns every table row
 * into an entry and keeps its lock, button and unlock type in m_Entries. OnShow goes through these
 * at each opening, so an event unlocked in the meantime opens up without the list being built
 * again.
 */
namespace Frostline.Game;

/// <summary>The events of the moment, each with what it is about and the way to it; a locked one says when it opens.</summary>
public sealed class ActivityPanel : UIPanelBase
{
    private const float PictureWidth = 120;
    private const float PictureHeight = 96;

    /// <summary>
    /// The order here is the order on screen and decides which open event is put forward. A null
    /// unlockType means that the event is never locked.
    /// </summary>
    private static readonly (string picture, string title, string description, string panelName, UnlockType? unlockType)[] s_Activities =
    [
        ("Field_SnowFoxOperation", "雪狐行动", "驾驶雪地车穿越冰原，带着小队完成特别行动。", nameof(SpecialEventPanel), UnlockType.SnowFoxOperation),
        ("Field_SpaceTimeStorm", "时空风暴", "与所有指挥官一同对抗AI母体，按造成的伤害领取奖励。", nameof(SpaceTimeStormPanel),
            UnlockType.SpaceTimeStorm),
        ("Field_Arena", "竞技场", "挑战其他指挥官的小队，赛季结束时按段位发放奖励。", nameof(ArenaPanel), UnlockType.Arena),
        ("Turntable_Wheel", "幸运转盘", "转动转盘，赢取金币与雪狐徽章。", nameof(LuckyTurntablePanel), null),
    ];

    private readonly List<(LockableUIItem item, Button go, UnlockType? unlockType)> m_Entries = [];

    public override UILayer layer => UILayer.Popup;

    public IReadOnlyList<LockableUIItem> entries => [.. m_Entries.Select(entry => entry.item)];

    /// <summary>
    /// Entry also adds to m_Entries, and Select runs it as the sequence is read, so the sequence
    /// must be read just once or the entries would double.
    /// </summary>
    protected override Node Layout() =>
        Popup("活动", HideSelf, Column(Space.s, s_Activities.Select(Entry)));

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var (item, _, unlockType) in m_Entries) item.isLocked = unlockType is { } type && UnlockManager.CheckIsLocked(type);

        // The first event open to the player is the one the list puts forward.
        var main = m_Entries.FindIndex(entry => !entry.item.isLocked);
        // Every button is set, so that the one marked at an earlier show is cleared. If the first
        // three events are locked, main is 3, the one without an unlock type.
        foreach (var (index, entry) in m_Entries.Index()) entry.go.SetMain(index == main);
    }

    private Node Entry((string picture, string title, string description, string panelName, UnlockType? unlockType) activity)
    {
        var go = SecondaryButton("前往".Translate(), () => Go(activity.panelName)).Small(Theme.TargetSize).Named("Go");
        var item = go.AsLockable();
        if (activity.unlockType is { } type) item.SetLockedInfo(UnlockManager.GetUnlockDescription(type));
        m_Entries.Add((item, go, activity.unlockType));
        return ListRow(
                Stack(Stretched("Frame_Well").Fill(), Thumbnail(activity.picture)).Size(PictureWidth, PictureHeight).Named("Picture"),
                Column(Space.xs, Body(activity.title.Translate()).Bold().OneLine(),
                    Caption(activity.description.Translate()).Lines(3)).Grow(),
                Stack(go).Width(148))
            .AlignItems(Align.Center).Named(activity.panelName);
    }

    /// <summary>The event's picture, as tall as its well leaves room for and as wide as it is drawn.</summary>
    private static Image Thumbnail(string address)
    {
        var height = PictureHeight - Space.s;
        // A sprite that is not found counts as 1 by 1 and so gives a square.
        var size = Assets.Sprite(address)?.size ?? new Vector2(1);
        // The width follows the sprite's proportions until the well's width stops it: a square
        // sprite is as wide as it is high, and a very wide one is cut to PictureWidth less the
        // margin.
        return Picture(address, Math.Min(PictureWidth - Space.s, height * size.X / size.Y), height);
    }

    private void Go(string panelName)
    {
        HideSelf();
        ShowPanelOnClick.Open(panelName);
    }
}
