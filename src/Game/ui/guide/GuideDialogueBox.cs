namespace Frostline.Game;

/// <summary>
/// The box in which the guide's people speak. A tap goes on to the next line, or a button picks a choice. A box that
/// appears under a player who is busy with the screen gives way: a tap begun before it, or so soon after it that the player
/// cannot have read it, goes to the control beneath, and the box stands aside until the player rests again. Once the
/// forced guide is over, a guide only offers its advice: the screen's controls outside the box stay the player's, the box
/// stands above the hub's strips, and over the campaign and its battles it rises above the controls that a player uses from
/// one battle to the next.
/// </summary>
public sealed partial class GuideDialogueBox : View, IDialogueView, IClickHandler, IHitFilter
{
    /// <summary>Less than a player takes to notice a box that has just appeared, let alone to read it and tap it.</summary>
    public const double NOTICE_SECONDS = 0.6;

    private const float RevealSeconds = 0.2f;

    /// <summary>Stands in a line for the player's name.</summary>
    private const string NamePlaceholder = "{name}";

    private static GuideDialogueBox? s_Instance;

    private int? m_Answer;
    private bool m_HasChoices;
    private long m_ShownFrame;
    private double m_AppearedAt = double.NegativeInfinity;
    private bool m_IsAside;
    private bool m_IsProbing;
    private bool m_LeavesControlsToPlayer;
    private readonly HashSet<UIPanelBase> m_ScreensAtAppearing = [];

    public static GuideDialogueBox? instance => s_Instance;

    public static bool isShowing => s_Instance is { isDestroyed: false, node.activeSelf: true };

    public int? answer => m_Answer;

    public string speaker => m_SpeakerLabel.text;

    public string line => m_TextLabel.text;

    /// <summary>Whether a tap on the box goes on: not in the first moment after it appeared.</summary>
    public bool acceptsTaps => isShowing && !isNoticing;

    public bool hasStoodAside
    {
        get
        {
            if (m_IsAside && IsPlayerResting()) m_IsAside = false;
            return m_IsAside;
        }
    }

    public bool isScreenAsBefore =>
        UIManager.showingPanels.All(panel => !panel.isShow || panel.layer == UILayer.Top || m_ScreensAtAppearing.Contains(panel));

    /// <summary>The first moment after the box appeared, in which the player's taps were aimed at what lies beneath.</summary>
    private bool isNoticing => node.activeSelf && Time.unscaledTime - m_AppearedAt < NOTICE_SECONDS;

    public void Show(DialogueLine line, IReadOnlyList<string> choices)
    {
        m_Answer = null;
        m_HasChoices = choices.Count > 0;
        m_ShownFrame = Time.frameCount;
        m_SpeakerLabel.text = line.speaker.Translate();
        m_TextLabel.text = line.text.Translate().Replace(NamePlaceholder, TcbUtil.userData.username ?? "");
        m_Portrait.sprite = Assets.Sprite(line.portrait ?? DefaultPortrait);
        m_ChoiceList.DestroyChildren();
        foreach (var (index, choice) in choices.Index())
        {
            // The first choice is the way the story goes on, so it is the main action.
            var button = index == 0 ? PrimaryButton(choice.Translate(), () => Answer(index)) : SecondaryButton(choice.Translate(), () => Answer(index));
            m_ChoiceList.AddChild(button.Named($"Choice{index}"));
        }

        m_ChoiceList.SetActive(m_HasChoices);
        m_ContinueHint.node.SetActive(!m_HasChoices);
        if (!node.activeSelf) Appear();
    }

    public void Hide()
    {
        m_Answer = null;
        node.SetActive(false);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        // The tap that ended the line before must not skip this one as well, nor a tap aimed before the box was seen.
        if (!m_HasChoices && Time.frameCount > m_ShownFrame && !isNoticing) Answer(0);
    }

    /// <summary>
    /// In the first moment, a point over a control of the screen beneath belongs to that control; after the forced guide, a
    /// point outside the box does at any time.
    /// </summary>
    bool IHitFilter.AllowsHit(Vector2 canvasPoint) =>
        !m_IsProbing && !(LetsThrough(canvasPoint) && ControlBeneath(canvasPoint) != null);

    protected override void Update()
    {
        // The press went through to the screen: the player is busy there. What lies under the pointer now may differ,
        // since the tap may have opened a screen already.
        if (Input.wasPointerPressed && Input.pointer.pressedOn is { } pressed && !pressed.IsWithin(node)
            && (isNoticing || m_LeavesControlsToPlayer)) StandAside();
    }

    private bool LetsThrough(Vector2 canvasPoint) =>
        isNoticing || (m_LeavesControlsToPlayer && !m_Box.canvasRect.Contains(canvasPoint));

    protected override void Awake()
    {
        s_Instance = this;
        Dialogue.view = this;
        node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (s_Instance != this) return;

        s_Instance = null;
        if (Dialogue.view == this) Dialogue.view = null;
    }

    private void Answer(int index) => m_Answer ??= index;

    private void Appear()
    {
        m_LeavesControlsToPlayer = GuideProgress.isForceGuideDone;
        PlaceBox(!m_LeavesControlsToPlayer ? Place.Bottom : UIManager.IsPanelShow<BattleEntrancePanel>() ? Place.Top : Place.AboveStrips);
        node.SetActive(true);
        m_AppearedAt = Time.unscaledTime;
        m_ScreensAtAppearing.Clear();
        m_ScreensAtAppearing.UnionWith(UIManager.showingPanels.Where(panel => panel.isShow));
        m_CanvasGroup.alpha = 0;
        m_CanvasGroup.TweenAlpha(1, RevealSeconds).Unscaled();

        // A press already under way was meant for what it began on.
        if (Input.isPointerHeld) StandAside();
    }

    private void StandAside()
    {
        m_IsAside = true;
        m_Answer = null;
        node.SetActive(false);
    }

    /// <summary>Mouse and keys still for a while, as the hub counts rest for a guide that is due, and nothing under way.</summary>
    private bool IsPlayerResting() =>
        !Input.isPointerHeld && Input.secondsSinceInput >= CheckHubIdle.QUIET_SECONDS && UIPanelQueue.isEmpty
        && !SceneLoader.isLoading && !UIBlocker.isBlocking;

    /// <summary>The control of the screen, not of the guide, that a tap there would reach without the box.</summary>
    private Node? ControlBeneath(Vector2 canvasPoint)
    {
        m_IsProbing = true;
        try
        {
            var hit = HitTest.At(canvasPoint);
            var control = HitTest.HandlerOf<IClickHandler>(hit) ?? HitTest.HandlerOf<IDragHandler>(hit) ?? HitTest.HandlerOf<IPressHandler>(hit);
            return control == null || (node.parent is { } layer && control.IsWithin(layer)) ? null : control;
        }
        finally
        {
            m_IsProbing = false;
        }
    }
}
