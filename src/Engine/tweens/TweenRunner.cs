/*
 * Holds the tweens that Tween's constructor adds, steps them in Advance and then drops those that
 * ended or joined a sequence.
 */
namespace Frostline.Engine;

/// <summary>Advances the stage's tweens in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> m_Tweens = [];

    public void Add(Tween tween) => m_Tweens.Add(tween);

    public void Advance()
    {
        // Callbacks may start tweens during the loop; the fixed count leaves those for the next
        // Advance.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            if (!m_Tweens[i].isInSequence) m_Tweens[i].Advance();
        }

        m_Tweens.RemoveAll(static tween => !tween.isActive || tween.isInSequence);
    }

    public void Kill(SceneObject target, bool complete)
    {
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            if (m_Tweens[i].target == target && !m_Tweens[i].isInSequence) m_Tweens[i].Kill(complete);
        }
    }
}
