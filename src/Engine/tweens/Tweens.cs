/*
 * Builds the tweens for numbers, points, colours and node properties. The typed Value overloads
 * pack what they read into a Vector4 and unpack it on writing, so that ValueTween needs to handle
 * only one type. It reads the start when the tween begins, after any delay, unless From has set
 * one, and writes at each step. Making a tween registers it with the current stage.
 */
namespace Frostline.Engine;

/// <summary>Starts tweens. Each belongs to the very object it was started on, a node or a component.</summary>
public static class Tweens
{
    public static ValueTween Value(SceneObject? owner, float from, float to, float duration, Action<float> write)
    {
        // The local plays the part of the property. Each write updates it because ValueTween.From
        // writes its start and then reads it back.
        var value = from;
        return Value(owner, () => value, next => write(value = next), to, duration);
    }

    /// <summary>
    /// The unused lanes are zero at both ends, so the distance that BySpeed measures from 2 to 5 is
    /// exactly 3.
    /// </summary>
    public static ValueTween Value(SceneObject? owner, Func<float> read, Action<float> write, float to, float duration) =>
        new(owner, () => new Vector4(read(), 0, 0, 0), value => write(value.X), new Vector4(to, 0, 0, 0), duration);

    public static ValueTween Value(SceneObject? owner, Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        new(owner, () => new Vector4(read(), 0, 0), value => write(value.AsVector2()), new Vector4(to, 0, 0), duration);

    public static ValueTween Value(SceneObject? owner, Func<Color> read, Action<Color> write, Color to, float duration) =>
        new(owner, () => read().ToVector(), value => write(new Color(value.X, value.Y, value.Z, value.W)), to.ToVector(), duration);

    /// <summary>A callback that can be killed, and dies with its owner.</summary>
    public static Tween After(SceneObject? owner, float seconds, Action callback) =>
        Value(owner, 0, 1, seconds, static _ => { }).OnComplete(callback);

    /// <summary>
    /// Matches only tweens started on this very object, so killing a node's tweens leaves those
    /// started on its components. Tweens inside a sequence are left to the sequence.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Stage.current.tweens.Kill(target, complete);

    public static ValueTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Value(group, () => group.alpha, value => group.alpha = value, to, duration);

    public static ValueTween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Value(graphic, () => graphic.alpha, value => graphic.alpha = value, to, duration);

    public static ValueTween TweenColor(this Graphic graphic, Color to, float duration) =>
        Value(graphic, () => graphic.color, value => graphic.color = value, to, duration);

    public static ValueTween TweenFill(this Image image, float to, float duration) =>
        Value(image, () => image.fillAmount, value => image.fillAmount = value, to, duration);

    extension(Node node)
    {
        /// <summary>In world units.</summary>
        public ValueTween TweenPosition(Vector2 to, float duration) =>
            Value(node, () => node.position, value => node.position = value, to, duration);

        public ValueTween TweenLocalPosition(Vector2 to, float duration) =>
            Value(node, () => node.localPosition, value => node.localPosition = value, to, duration);

        public ValueTween TweenAnchoredPosition(Vector2 to, float duration) =>
            Value(node, () => node.anchoredPosition, value => node.anchoredPosition = value, to, duration);

        // Each write takes the present point and replaces only X, so a tween of Y can run on the
        // same node at the same time.
        public ValueTween TweenAnchoredX(float to, float duration) =>
            Value(node, () => node.anchoredPosition.X, x => node.anchoredPosition = node.anchoredPosition with { X = x }, to, duration);

        public ValueTween TweenAnchoredY(float to, float duration) =>
            Value(node, () => node.anchoredPosition.Y, y => node.anchoredPosition = node.anchoredPosition with { Y = y }, to, duration);

        public ValueTween TweenScale(Vector2 to, float duration) =>
            Value(node, () => node.scale, value => node.scale = value, to, duration);

        public ValueTween TweenScale(float to, float duration) => node.TweenScale(new Vector2(to), duration);

        // Degrees are blended as plain numbers, not by the shorter way round: from 350 to 10 the
        // node turns back through 340.
        public ValueTween TweenRotation(float degrees, float duration) =>
            Value(node, () => node.rotation, value => node.rotation = value, degrees, duration);

        /// <summary>Along a smooth curve from where the node is, through points in world units. It can go by speed.</summary>
        public ValueTween TweenPath(IEnumerable<Vector2> points, float duration)
        {
            // The position is read at this call and not when the tween begins, so a delayed tween
            // still sets out from where the node stood here.
            var curve = new Spline([node.position, .. points]);
            // The tweened number is the distance along the curve. With BySpeed, a length of 12 and
            // a duration of 3 thus take 12 / 3 = 4 seconds.
            return Value(node, 0, curve.length, duration, distance => node.position = curve.PointAt(distance));
        }

        /// <summary>Jolts by up to <paramref name="strength"/> canvas units, ever more weakly, and ends where it began.</summary>
        public ValueTween TweenShake(float strength, float duration, float joltsPerSecond = 20)
        {
            // Two is the least that leaves an offset between the resting points at both ends.
            var jolts = Math.Max(2, (int)(duration * joltsPerSecond));
            var offsets = new Vector2[jolts + 1];
            // The first and last offsets stay zero, so the shake starts and ends at rest. With 10
            // jolts the factor falls from 10/10 at the first to 2/10 at the ninth.
            for (var i = 1; i < jolts; i++) offsets[i] = Rng.Direction() * strength * (jolts - i + 1) / jolts;

            // Applied as differences, so that shakes overlap with each other and with other movement.
            var applied = Vector2.Zero;
            return Value(node, 0, jolts, duration, position =>
            {
                // At the end position equals jolts, which would put index + 1 past the array.
                // Clamped to jolts - 1, the blend reaches 1 and gives the last offset, zero.
                var index = Math.Clamp((int)position, 0, jolts - 1);
                var offset = Vector2.Lerp(offsets[index], offsets[index + 1], position - index);
                // Adds only the change since the last step. Over a full run the changes add up to
                // the last offset, so nothing remains of the shake.
                node.anchoredPosition += offset - applied;
                applied = offset;
            }).Eased(Ease.Linear);
        }
    }
}
