/*
 * Fills the callback slots of panels, and animates both panels and plain nodes through PopIn and
 * PopOut. The fade of the CanvasGroup decides when an animation has ended; the window's scaling is
 * optional and runs beside it.
 */
namespace Frostline.Game;

/// <summary>Chainable one-shot callbacks of panels, and the show and hide animation that all popups share.</summary>
public static class UIPanelExtension
{
    /// <summary>A direct child of this name scales in and out, and turns the sounds on.</summary>
    public const string WindowName = "Window";

    public const float FadeSeconds = 0.25f;
    public const float ClosedScale = 0.5f;

    /// <summary>
    /// Each slot holds one callback: a second call replaces the first and null clears it. Set after
    /// its moment has passed, a callback waits for the next show or hide.
    /// </summary>
    extension<T>(T panel) where T : UIPanelBase
    {
        public T OnShowStarted(Action? callback)
        {
            panel.showStartedCallback = callback;
            return panel;
        }

        public T OnShowEnded(Action? callback)
        {
            panel.showEndedCallback = callback;
            return panel;
        }

        public T OnHideStarted(Action? callback)
        {
            panel.hideStartedCallback = callback;
            return panel;
        }

        public T OnHideEnded(Action? callback)
        {
            panel.hideEndedCallback = callback;
            return panel;
        }
    }

    public static void Show(Node target, Action? callback = null, string? defaultAudio = UIPanelBase.AUDIO_SHOW)
    {
        target.SetActive(true);
        var (group, window) = (target.GetOrAdd<CanvasGroup>(), target.Find(WindowName));
        if (window != null) Audio.Play(defaultAudio);
        group.blocksRaycasts = true;
        PopIn(group, window, FadeSeconds, callback);
    }

    public static void Hide(Node target, Action? callback = null, string? defaultAudio = UIPanelBase.AUDIO_HIDE)
    {
        var (group, window) = (target.GetOrAdd<CanvasGroup>(), target.Find(WindowName));
        if (window != null) Audio.Play(defaultAudio);
        group.blocksRaycasts = false;
        // The target stays active until the fade is over; a Show before then kills the tween that
        // would run this.
        PopOut(group, window, () =>
        {
            callback?.Invoke();
            target.SetActive(false);
        });
    }

    internal static void PopIn(CanvasGroup group, Node? window, float scaleSeconds, Action? onEnded)
    {
        // Tweens left from an opposite animation would fight over the same alpha and scale.
        group.KillTweens();
        window?.KillTweens();
        window?.TweenScale(1, scaleSeconds).From(new Vector2(ClosedScale)).Eased(Ease.OutBack).Unscaled();
        // Ends after 0.25 seconds whatever scaleSeconds is: a panel's window, scaling for 0.3, is
        // still settling when onEnded runs.
        group.TweenAlpha(1, FadeSeconds).From(0).Unscaled().OnComplete(onEnded);
    }

    internal static void PopOut(CanvasGroup group, Node? window, Action onEnded)
    {
        group.KillTweens();
        window?.KillTweens();
        // Without a From, closing starts at the present scale and alpha, so a half-open window
        // does not jump.
        window?.TweenScale(ClosedScale, FadeSeconds).Eased(Ease.InBack).Unscaled();
        group.TweenAlpha(0, FadeSeconds).Unscaled().OnComplete(onEnded);
    }
}
