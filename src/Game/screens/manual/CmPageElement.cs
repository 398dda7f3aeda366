/*
 * Show prepares the element by its kind, activates the node and reports to the page when the
 * animation completes, or at once if there is none. Hide and ForceShowEnd complete a running
 * animation, so the report still goes out. OnDisable stops it without completing and restores the
 * resting state.
 */
namespace Frostline.Game;

/// <summary>One thing on a manual page: a text typed in, a picture sliding in from the right, or something shown at once.</summary>
public sealed class CmPageElement(CmPageElement.ElementAnimationType animType, string? term = null) : Component
{
    public enum ElementAnimationType
    {
        None = 0,
        Image = 1,
        Text = 2,
    }

    public const float BEGIN_X = 2000;
    public const float IMG_DURATION = 0.5f;
    public const float PER_WORD_DURATION = 0.1f;

    private readonly ElementAnimationType m_AnimType = animType;
    private Tween? m_Tween;
    private CmFrontPage? m_Page;
    private Label? m_Label;
    private float m_RestX;

    /// <summary>The term whose text a text element types out; the label shows it in the current language.</summary>
    public string? term { get; } = term;

    public ElementAnimationType animType => m_AnimType;

    public bool isAnimating => m_Tween is { isActive: true };

    private CmFrontPage? page => m_Page ??= node.parent?.Get<CmFrontPage>();

    private Label? label => m_Label ??= node.Get<Label>() ?? node.GetInChildren<Label>(includeInactive: true);

    public void Show(bool showAnim)
    {
        // Forgets the tween of an earlier showing, so that the check at the end sees only one
        // started by this call.
        m_Tween = null;
        if (showAnim && m_AnimType == ElementAnimationType.Text && label is { } text)
        {
            text.text = (term ?? text.text).Translate();
            text.enabled = false;
            // The time grows with the characters of the plain text: 30 of them take 3 seconds.
            var typing = text.TweenTyping(text.plainText.Length * PER_WORD_DURATION);
            text.enabled = true;
            m_Tween = typing;
        }
        else if (showAnim && m_AnimType == ElementAnimationType.Image)
        {
            var position = node.anchoredPosition;
            // The position at this moment counts as the resting place, so the node must be at rest
            // whenever a slide starts.
            m_RestX = position.X;
            node.anchoredPosition = position with { X = BEGIN_X };
            m_Tween = Tweens.Value(this, BEGIN_X, m_RestX, IMG_DURATION, x => node.anchoredPosition = node.anchoredPosition with { X = x });
        }
        else if (m_AnimType == ElementAnimationType.Text && label is { } shown)
        {
            shown.text = (term ?? shown.text).Translate();
            // Lifts the limit on visible characters that an earlier typing may have left.
            shown.visibleCharacters = int.MaxValue;
            shown.enabled = true;
        }

        // Activated only after the text or start position is set, so a picture does not first
        // appear at its resting place.
        node.SetActive(true);
        if (m_Tween is { } running) running.OnComplete(() => page?.ElementShowEndCallback());
        else page?.ElementShowEndCallback();
    }

    public void Hide()
    {
        if (m_Tween is { isActive: true } running) running.Kill(complete: true);
        node.SetActive(false);
    }

    /// <summary>Lets the running animation reach its end at once, with all that follows its end.</summary>
    public void ForceShowEnd()
    {
        if (m_Tween is { isActive: true } running) running.Kill(complete: true);
    }

    protected override void OnDisable()
    {
        if (m_Tween is not { isActive: true } running) return;

        // Stopped without completing, so that a page being switched off does not go on to its next
        // element. The X is then put back by hand, or the next Show would take a point halfway
        // along the slide as the resting place.
        running.Kill();
        if (m_AnimType == ElementAnimationType.Image) node.anchoredPosition = node.anchoredPosition with { X = m_RestX };
        if (label is { } text) text.visibleCharacters = int.MaxValue;
    }
}
