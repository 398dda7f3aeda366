namespace Frostline.Game;

/// <summary>A screen or popup that <see cref="UIManager"/> creates, shows, hides and releases.</summary>
public abstract partial class UIPanelBase : View
{
    public enum AnimationType
    {
        None,
        Default,
        Animator,
        Custom,
    }

    public enum State
    {
        Showing,
        Show,
        Pause,
        Hiding,
        Hide,
    }

    public const string ANI_NAME_SHOW = "Show";
    public const string ANI_NAME_HIDE = "Hide";
    public const string EVENT_SHOW_ENDED = "ShowEnded";
    public const string EVENT_HIDE_ENDED = "HideEnded";
    public const string AUDIO_SHOW = "Show01";
    public const string AUDIO_HIDE = "Hide01";

    public Action? showStartedCallback;
    public Action? showEndedCallback;
    public Action? hideStartedCallback;
    public Action? hideEndedCallback;

    private Node? m_WindowTrans;

    public event Action? OnShowing;

    public event Action? OnHiding;

    public virtual UILayer layer => UILayer.Normal;

    /// <summary>Whether a show request runs the show hooks again while the panel is up.</summary>
    public virtual bool allowForceShow => false;

    /// <summary>Whether the panel outlives a scene change.</summary>
    public virtual bool dontDestroyOnClean => false;

    public virtual AnimationType animationType => AnimationType.Default;

    /// <summary>Also true while the hide animation plays.</summary>
    public virtual bool isShow => node.activeSelf && !isDestroyed;

    public State state { get; protected set; } = State.Hide;

    public CanvasGroup canvasGroup => field ??= node.GetOrAdd<CanvasGroup>();

    protected Animator animator => field ??= Unscaled(node.Require<Animator>());

    protected virtual string? audioOnShow => AUDIO_SHOW;

    protected virtual string? audioOnHide => AUDIO_HIDE;

    public void HideSelf() => UIManager.Hide(this);

    public void Refresh() => OnRefresh();

    public void Pause() => OnPause();

    public void Resume() => OnResume();

    public void StateMachineEventCallback(string eventName)
    {
        if (eventName == EVENT_SHOW_ENDED) OnShowAnimationEnded();

        // Showing a hiding panel again also leaves the hide state, and that must not switch it off.
        else if (eventName == EVENT_HIDE_ENDED && state == State.Hiding) OnHideAnimationEnded();
    }

    internal bool InternalShow()
    {
        try
        {
            OnShow();
            OnRefresh();
            return true;
        }
        catch (Exception exception)
        {
            UIManager.ReleasePanel(this);
            Log.Exception(exception);
            return false;
        }
    }

    internal void InternalHide()
    {
        try
        {
            OnHide();
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    protected sealed override void Awake()
    {
        node.SetActive(false);
        m_WindowTrans = node.Find(UIPanelExtension.WindowName);
        OnAwake();
    }

    /// <summary>Runs once, while the panel is inactive: its children wake only with the first show.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Runs after every show, and on request.</summary>
    protected virtual void OnRefresh() { }

    protected virtual void OnPause() => state = State.Pause;

    protected virtual void OnResume()
    {
        state = State.Show;
        OnRefresh();
    }

    private static Animator Unscaled(Animator found)
    {
        found.isUnscaled = true;
        return found;
    }
}
