namespace Frostline.Game;

/// <summary>The box in which the guide's people speak. A tap goes on to the next line, or a button picks a choice.</summary>
public sealed partial class GuideDialogueBox : View, IDialogueView, IClickHandler
{
    private const float RevealSeconds = 0.2f;

    /// <summary>Stands in a line for the player's name.</summary>
    private const string NamePlaceholder = "{name}";

    private static GuideDialogueBox? s_Instance;

    private int? m_Answer;
    private bool m_HasChoices;
    private long m_ShownFrame;

    public static GuideDialogueBox? instance => s_Instance;

    public static bool isShowing => s_Instance is { isDestroyed: false, node.activeSelf: true };

    public int? answer => m_Answer;

    public string speaker => m_SpeakerLabel.text;

    public string line => m_TextLabel.text;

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
        if (!node.activeSelf)
        {
            node.SetActive(true);
            m_CanvasGroup.alpha = 0;
            m_CanvasGroup.TweenAlpha(1, RevealSeconds).Unscaled();
        }
    }

    public void Hide()
    {
        m_Answer = null;
        node.SetActive(false);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        // The tap that ended the line before must not skip this one as well.
        if (!m_HasChoices && Time.frameCount > m_ShownFrame) Answer(0);
    }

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
}
