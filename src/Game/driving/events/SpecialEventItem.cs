namespace Frostline.Game;

/// <summary>One event of the list: its name and story, how many of its boxes are open, and its lock.</summary>
public sealed class SpecialEventItem : View
{
    private Label m_NameLabel = null!;
    private Label m_DescLabel = null!;
    private Label m_UnlockInfoLabel = null!;
    private Label m_ProgressLabel = null!;
    private ProgressBar m_Progressbar = null!;
    private Node m_LockedObject = null!;
    private Button m_EnterButton = null!;
    private Image m_Picture = null!;
    private SpecialEventConfig? m_Config;

    public SpecialEventConfig? config => m_Config;

    public float progress => m_Progressbar.value;

    /// <summary>The share of the event's boxes ever opened; an event without boxes stands at nothing.</summary>
    public static float ProgressOf(int eventId)
    {
        var rows = ConfigLoader.specialEventRewardConfigs.Count(row => row.eventId == eventId);
        var opened = GameData.current.specialEventData.receivedRewardsDict.GetValueOrDefault(eventId);
        return opened == null || rows == 0 ? 0 : (float)opened.Count / rows;
    }

    /// <summary>The share as a whole percentage, written the Chinese way with no space before the sign.</summary>
    public static string FormatProgress(float progress) => progress.ToString("0%");

    /// <summary>
    /// The event the list points to: the one in progress, else the first open one with boxes still shut, else the first
    /// open one; none while every event is locked.
    /// </summary>
    public static int? MainEventId()
    {
        var inProgress = GameData.current.specialEventData.currentEventId;
        var open = ConfigLoader.specialEventConfigs.Where(row => !row.isLocked).ToList();
        if (open.Exists(row => row.eventId == inProgress)) return inProgress;

        return (open.Find(row => ProgressOf(row.eventId) < 1) ?? open.FirstOrDefault())?.eventId;
    }

    public void UpdateContent(SpecialEventConfig config)
    {
        m_Config = config;
        node.name = $"Event{config.eventId}";
        m_NameLabel.text = config.GetName();
        m_DescLabel.text = config.GetDescription();
        m_Picture.sprite = Assets.TryLoad<Sprite>($"Driving_Event{config.eventId}", out var picture) ? picture : Assets.Sprite(DefaultPicture);
        m_LockedObject.SetActive(config.isLocked);
        if (config.isLocked) m_UnlockInfoLabel.text = config.GetLockedInfo();
        var progress = ProgressOf(config.eventId);
        m_Progressbar.value = progress;
        m_ProgressLabel.text = FormatProgress(progress);
        m_EnterButton.SetMain(MainEventId() == config.eventId);
    }

    public void EnterEvent() => Enter().Forget();

    protected override void OnEnable()
    {
        if (m_Config != null) UpdateContent(m_Config);
    }

    private async Task Enter()
    {
        if (m_Config == null) return;
        if (await UIManager.ShowAsync<SpecialEventDetailPanel>() is { } detail) detail.SetEventConfig(m_Config);
    }

    protected override SceneObject Layout() =>
        Stack(
            Card(
                Row(Space.m,
                    m_Picture = Picture(DefaultPicture, ThumbWidth, ThumbHeight).Named("Picture"),
                    Column(Space.xs,
                            m_NameLabel = Heading().OneLine(),
                            m_DescLabel = Caption(),
                            Row(Space.s,
                                    (m_Progressbar = Progress(Theme.gold, withLabel: false)).Grow(),
                                    m_ProgressLabel = Amount("0%").OneLine().RightAligned().MinWidth(PercentWidth).Named("Progress"),
                                    m_EnterButton = PrimaryButton("进入".Translate(), EnterEvent).Small(Theme.TargetSize).Named("Enter"))
                                .AlignItems(Align.Center))
                        .Grow())),
            m_LockedObject = LockOverlay(m_UnlockInfoLabel = Caption()).Blocking().Named("Locked"));

    /// <summary>For an event that has no picture of its own yet.</summary>
    private const string DefaultPicture = "Driving_SnowFoxOperation";

    /// <summary>Room for "100%", so that the bars of the list end level whatever their share.</summary>
    private const float PercentWidth = 76;

    private const float ThumbWidth = 144;
    private const float ThumbHeight = 120;
}
