/*
 * Scrolls views to an edge or a child and focuses text fields. Each scrolling method works out a
 * normalized position and ends in MoveTo, which jumps or tweens there.
 */
namespace Frostline.Game;

/// <summary>Operations on scroll views and text fields.</summary>
public static class WidgetExtensions
{
    private const float TweenSeconds = 0.25f;

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public static void FocusInputField(this InputField field)
    {
        field.Focus();
        field.caretPosition = int.MaxValue;
    }

    extension(ScrollView scrollRect)
    {
        // Vertical position 1 is the top and 0 the bottom.
        public void ScrollToTop(bool useTween = false, float tweenDuration = TweenSeconds, bool forceRebuild = false) =>
            scrollRect.ScrollToEdge(1, useTween, tweenDuration, forceRebuild);

        public void ScrollToBottom(bool useTween = false, float tweenDuration = TweenSeconds, bool forceRebuild = false) =>
            scrollRect.ScrollToEdge(0, useTween, tweenDuration, forceRebuild);

        // Does no rebuild of its own: after changing the content, call ForceRebuildContent first.
        public void ScrollToCenter(Node child, bool useTween = false, float tweenDuration = TweenSeconds) =>
            scrollRect.MoveTo(scrollRect.PositionCentering(child), useTween, tweenDuration);

        public void ForceRebuildContent() => scrollRect.node.RebuildLayout();

        private void ScrollToEdge(float y, bool useTween, float tweenDuration, bool forceRebuild)
        {
            // Comes before the move so that the position applies to the content's new size.
            if (forceRebuild) scrollRect.ForceRebuildContent();
            // Only Y changes, so sideways scrolling is kept.
            scrollRect.MoveTo(scrollRect.normalizedPosition with { Y = y }, useTween, tweenDuration);
        }

        private void MoveTo(Vector2 position, bool useTween, float tweenDuration)
        {
            // An earlier tween would otherwise pull the view away from the new position, even
            // after a plain jump.
            scrollRect.KillTweens();
            if (useTween) scrollRect.TweenNormalizedPosition(position, tweenDuration);
            else scrollRect.normalizedPosition = position;
        }
    }
}
