namespace Frostline.Shared;

/// <summary>The special event in progress, and the boxes ever opened in each event.</summary>
public sealed class SpecialEventData
{
    public int currentEventId = NO_EVENT;
    public Dictionary<int, List<int>> receivedRewardsDict = [];
    public float posX;
    public float posY;
    public float rotation;

    /// <summary>Hit points in percent, by uuid. A member without an entry is unhurt.</summary>
    public Dictionary<string, int> memberHpDict = [];

    /// <summary>Hit points in percent, by battle point and cell.</summary>
    public Dictionary<int, Dictionary<int, int>> monsterHpDict = [];

    public List<AmplificationType> amplifications = [];
    public List<string> hiddenComponentIds = [];

    public const int NO_EVENT = -1;

    /// <summary>Abandons the event in progress; opened boxes stay opened.</summary>
    public void Reset()
    {
        currentEventId = NO_EVENT;
        posX = posY = rotation = 0;
        memberHpDict.Clear();
        monsterHpDict.Clear();
        amplifications.Clear();
        hiddenComponentIds.Clear();
    }
}
