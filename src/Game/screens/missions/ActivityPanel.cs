namespace Frostline.Game;

/// <summary>The events of the moment, each with what it is about and the way to it; a locked one says when it opens.</summary>
public sealed class ActivityPanel : UIPanelBase
{
    private static readonly (Glyphs glyph, string title, string description, string panelName, UnlockType? unlockType)[] s_Activities =
    [
        (Glyphs.Snowflake, "雪狐行动", "驾驶雪地车穿越冰原，带着小队完成特别行动。", nameof(SpecialEventPanel), UnlockType.SnowFoxOperation),
        (Glyphs.WeatherTornado, "时空风暴", "与所有指挥官一同对抗AI母体，按造成的伤害领取奖励。", nameof(SpaceTimeStormPanel),
            UnlockType.SpaceTimeStorm),
        (Glyphs.Trophy, "竞技场", "挑战其他指挥官的小队，赛季结束时按段位发放奖励。", nameof(ArenaPanel), UnlockType.Arena),
        (Glyphs.FerrisWheel, "幸运转盘", "转动转盘，赢取金币与雪狐徽章。", nameof(LuckyTurntablePanel), null),
    ];

    private readonly List<(LockableUIItem item, UnlockType? unlockType)> m_Entries = [];

    public override UILayer layer => UILayer.Popup;

    public IReadOnlyList<LockableUIItem> entries => [.. m_Entries.Select(entry => entry.item)];

    protected override Node Layout() =>
        Popup("活动", HideSelf, Column(Space.s, s_Activities.Select(Entry)));

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var (item, unlockType) in m_Entries) item.isLocked = unlockType is { } type && UnlockManager.CheckIsLocked(type);
    }

    private Node Entry((Glyphs glyph, string title, string description, string panelName, UnlockType? unlockType) activity)
    {
        var go = SecondaryButton("前往".Translate(), () => Go(activity.panelName)).Small().Named("Go");
        var item = go.AsLockable();
        if (activity.unlockType is { } type) item.SetLockedInfo(UnlockManager.GetUnlockDescription(type));
        m_Entries.Add((item, activity.unlockType));
        return ListRow(
                Stack(Glyph(activity.glyph, 48).Tinted(Theme.ice)).Size(72),
                Column(Space.xs, Body(activity.title.Translate()).Bold().OneLine(),
                    Caption(activity.description.Translate()).Lines(2)).Grow(),
                Stack(go).Width(148))
            .AlignItems(Align.Center).Named(activity.panelName);
    }

    private void Go(string panelName)
    {
        HideSelf();
        ShowPanelOnClick.Open(panelName);
    }
}
