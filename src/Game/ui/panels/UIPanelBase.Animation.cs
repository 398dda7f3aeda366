/*
 * Runs a panel's show and hide: each sets the state, starts the animation that animationType picks
 * and fires the one-shot callbacks. None finishes within the call, Default when the shared fade
 * completes, Animator through StateMachineEventCallback, and Custom when the subclass calls the
 * ended hook.
 */
namespace Frostline.Game;

public abstract partial class UIPanelBase
{
    private const float WindowShowSeconds = 0.3f;

    /// <summary>
    /// An exception here, even from a callback, makes InternalShow release the panel; one from
    /// OnHide is only logged.
    /// </summary>
    protected virtual void OnShow()
    {
        canvasGroup.blocksRaycasts = true;
        state = State.Showing;
        node.SetActive(true);
        // Stops a pop-out still running, whose end would otherwise switch the reopened panel off.
        canvasGroup.KillTweens();
        m_WindowTrans?.KillTweens();

        if (animationType == AnimationType.None)
        {
            state = State.Show;
            FireOnce(ref showEndedCallback);
        }
        else
        {
            if (animationType == AnimationType.Animator) animator.Play(ANI_NAME_SHOW);
            if (animationType == AnimationType.Default)
                UIPanelExtension.PopIn(canvasGroup, m_WindowTrans, WindowShowSeconds, OnShowAnimationEnded);
            OnShowAnimationStarted();
        }

        if (m_WindowTrans != null) Audio.Play(audioOnShow);
        FireOnce(ref showStartedCallback);
        OnShowing?.Invoke();
    }

    protected virtual void OnShowAnimationStarted() { }

    /// <summary>A panel with a custom animation calls this when it ends.</summary>
    protected virtual void OnShowAnimationEnded()
    {
        state = State.Show;
        FireOnce(ref showEndedCallback);
    }

    protected virtual void OnHide()
    {
        canvasGroup.blocksRaycasts = false;
        state = State.Hiding;
        FireOnce(ref hideStartedCallback);
        OnHiding?.Invoke();

        if (animationType == AnimationType.None)
        {
            // Switched off before the callback, so a callback that shows the panel again leaves it
            // active.
            state = State.Hide;
            node.SetActive(false);
            FireOnce(ref hideEndedCallback);
        }
        else
        {
            if (animationType == AnimationType.Animator) animator.Play(ANI_NAME_HIDE);
            if (animationType == AnimationType.Default) UIPanelExtension.PopOut(canvasGroup, m_WindowTrans, OnHideAnimationEnded);
            OnHideAnimationStarted();
        }

        if (m_WindowTrans != null) Audio.Play(audioOnHide);
    }

    protected virtual void OnHideAnimationStarted() { }

    /// <summary>A panel with a custom animation calls this when it ends.</summary>
    protected virtual void OnHideAnimationEnded()
    {
        state = State.Hide;
        FireOnce(ref hideEndedCallback);

        // The callback may have shown the panel again.
        if (state == State.Hide) node.SetActive(false);
    }

    private static void FireOnce(ref Action? slot)
    {
        // Emptied before the call, so a callback can register its successor for the next show or
        // hide without losing it.
        var callback = slot;
        slot = null;
        callback?.Invoke();
    }
}
