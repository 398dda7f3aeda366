namespace Frostline.Engine;

/// <summary>Chainable settings, to be made before a tween's first frame.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
        public T Eased(Ease ease)
        {
            tween.ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.delay = seconds;
            return tween;
        }

        /// <summary>With <paramref name="yoyo"/>, every second pass runs backwards.</summary>
        public T Looped(int passes = Tween.Forever, bool yoyo = false)
        {
            (tween.passes, tween.isYoyo) = (passes, yoyo);
            return tween;
        }

        /// <summary>Runs in real time, so also while the game is held.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.isUnscaled = unscaled;
            return tween;
        }

        public T AtTimeScale(float timeScale)
        {
            tween.timeScale = timeScale;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.onUpdate = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.onComplete = callback;
            return tween;
        }
    }
}
