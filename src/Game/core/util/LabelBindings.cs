/*
 * Writes each value the source emits to the label through ToUnitString, until the returned
 * subscription is disposed.
 */
namespace Frostline.Game;

/// <summary>Keeps labels showing observable numbers.</summary>
public static class LabelBindings
{
    public static IDisposable SubscribeToTextAsBigInteger<T>(this Observable<T> source, Label label)
        where T : IBinaryInteger<T> =>
        source.Subscribe(label, static (value, target) => target.text = value.ToUnitString());
}
