/*
 * Steps through the comic on taps and then loads the main scene. OnShow resets the step, the
 * cooldown and the end flag and plays the first panel; Update then waits out the cooldown, takes a
 * tap and plays the next state, or calls End when no state has that number.
 */
namespace Frostline.Game;

/// <summary>The story of the first start in four panels, stepped through by taps; it ends by going on to the hub.</summary>
public sealed partial class IntroComic : UIPanelBase
{
    public const string END_STATE = "End";

    private Animator m_Animator = null!;
    private int m_CurrentIndex = 1;
    private float m_NextStepCoolDown = 1;
    private float m_CoolDownTimer;
    private bool m_IsEnded;

    public override UILayer layer => UILayer.Top;

    public override AnimationType animationType => AnimationType.None;

    public int currentIndex => m_CurrentIndex;

    public bool isEnded => m_IsEnded;

    /// <summary>Seconds after each step during which a tap is not taken.</summary>
    public float nextStepCoolDown { get => m_NextStepCoolDown; set => m_NextStepCoolDown = value; }

    protected override void OnAwake() => m_CoolDownTimer = m_NextStepCoolDown;

    protected override void OnShow()
    {
        base.OnShow();
        (m_CurrentIndex, m_CoolDownTimer, m_IsEnded) = (1, m_NextStepCoolDown, false);
        m_Animator.Play(StateName(1));
    }

    protected override void Update()
    {
        if (m_IsEnded) return;

        if (m_CoolDownTimer > 0)
        {
            // Taps during the cooldown are dropped, not kept for later, and the frame that uses up
            // the timer still returns.
            m_CoolDownTimer -= Time.unscaledDeltaTime;
            return;
        }

        if (!Input.wasPointerPressed) return;

        // The index goes up before the check: on panel 4 a tap makes it 5, no state "5" exists,
        // and End runs.
        m_CurrentIndex++;
        m_CoolDownTimer = m_NextStepCoolDown;
        if (HasState(StateName(m_CurrentIndex))) m_Animator.Play(StateName(m_CurrentIndex));
        else End();
    }

    private static string StateName(int index) => index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void End()
    {
        if (m_IsEnded) return;

        // From here on Update returns at once, so further taps cannot load the scene again.
        m_IsEnded = true;
        m_Animator.Play(END_STATE);
        SceneLoader.LoadScene(Scene.Main);
    }
}
