namespace Frostline.Game;

/// <summary>Whether a guide step may run: a forced step while it is the next, a normal guide until it is done.</summary>
public sealed class CheckGuideAvailable : ConditionTask
{
    public Param<int> index = new();
    public Param<bool> isForce = new(true);

    protected override bool Check() => GuideProgress.IsAvailable(index.value, isForce.value);
}

/// <summary>Whether the player owns at least so many of an item.</summary>
public sealed class CheckItemCount : ConditionTask
{
    public Param<int> itemId = new();
    public Param<int> itemCount = new(1);

    protected override bool Check() => DataBridge.FindItem(itemId.value) is { } item && item.count >= itemCount.value;
}

/// <summary>Whether some hero of the roster has, among the others, all that a promotion by one star asks for.</summary>
public sealed class CheckAnyPromotable : ConditionTask
{
    protected override bool Check()
    {
        var roster = GameData.current.characterDatas;
        return roster.Exists(member => MemberRules.CanPromote(member, roster));
    }
}

/// <summary>Whether the campaign stands at this level.</summary>
public sealed class CheckLevelBegin : ConditionTask
{
    public Param<int> chapter = new();
    public Param<int> level = new();

    protected override bool Check() =>
        GameData.current.currentChapter == chapter.value && GameData.current.currentLevel == level.value;
}

/// <summary>Whether this campaign level has been won.</summary>
public sealed class CheckLevelFinished : ConditionTask
{
    public Param<int> chapter = new();
    public Param<int> level = new();

    protected override bool Check() => DataBridge.CheckLevelFinished(chapter.value, level.value);
}

/// <summary>Whether no popup waits in the queue.</summary>
public sealed class CheckPanelQueueEmpty : ConditionTask
{
    protected override bool Check() => UIPanelQueue.isEmpty;
}

/// <summary>Whether the forced guide is over: the normal guides wait for it.</summary>
public sealed class CheckForceGuideDone : ConditionTask
{
    protected override bool Check() => GuideProgress.isForceGuideDone;
}

/// <summary>Whether a time-portal journey has come back, which the research guide waits for.</summary>
public sealed class CheckBoardFlag : ConditionTask
{
    public string board = "Global";
    public string name = "";

    protected override bool Check() => Blackboard.Shared(board).Get<bool>(name);
}

/// <summary>Whether a node is shown, found below a panel by a path as <see cref="ShowGuideMask"/> finds one.</summary>
public sealed class CheckNodeActive : ConditionTask
{
    public Param<string> path = new();

    protected override bool Check() => FindShown(path.value) != null;

    /// <summary>The node at "Panel/child/path" when its panel is shown and the node is active; null otherwise.</summary>
    internal static Node? FindShown(string? path)
    {
        var value = path ?? "";
        var slash = value.IndexOf('/');
        if (slash < 0 || UIManager.FindPanel(value[..slash]) is not { isShow: true } panel) return null;

        return GuideTargets.FindBelow(panel.node, value[(slash + 1)..]) is { activeInHierarchy: true } node ? node : null;
    }
}

/// <summary>Whether a button below a shown panel ("Panel/child/path") is there and can be pressed.</summary>
public sealed class CheckButtonInteractable : ConditionTask
{
    public Param<string> path = new();

    protected override bool Check() => CheckNodeActive.FindShown(path.value)?.Get<Button>() is { interactable: true };
}

/// <summary>Whether a battle of the field is being fought.</summary>
public sealed class CheckInBattle : ConditionTask
{
    public Param<BattleFieldType> battleType = new(BattleFieldType.MainBattlefield);

    protected override bool Check() => BattleExecuter.FindBattleExecuter(battleType.value) is { isInBattle: true };
}

/// <summary>Whether the commander manual of the first start has been signed and closed.</summary>
public sealed class CheckManualClosed : ConditionTask
{
    protected override bool Check() => UIManager.FindPanel<CommanderManualPanel>() is { isClosedAfterSigning: true };
}

/// <summary>
/// Whether a place of the campaign team is open and empty while some member who could fill it stands outside the team:
/// one who is no second copy of a hero already in it.
/// </summary>
public sealed class CheckTeamPlaceFree : ConditionTask
{
    public int slot = 3;

    protected override bool Check() => TeamPlaces.IsFree(slot) && TeamPlaces.Candidates().Any();
}
