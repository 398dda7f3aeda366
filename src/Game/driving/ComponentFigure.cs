namespace Frostline.Game;

/// <summary>
/// The drawn figure of a map piece: a set of named animations and views, played by name like a skeleton's tracks. An
/// animation that does not loop is followed by "Idle".
/// </summary>
public abstract class ComponentFigure : Graphic
{
    private bool m_IsLoop = true;
    private double m_StartedAt;

    public string animation { get; private set; } = ComponentBase.IDLE_STATE;

    /// <summary>Mirrored left to right, for a figure drawn facing left that faces right.</summary>
    public bool flipX { get; set; }

    /// <summary>Seconds of game time since the animation began.</summary>
    protected float animationTime => (float)(Time.time - m_StartedAt);

    /// <summary>The animations the figure has, each with its length in seconds.</summary>
    protected abstract IReadOnlyDictionary<string, float> animations { get; }

    /// <summary>False, and nothing changes, for a name the figure does not have.</summary>
    public bool SetAnimation(string name, bool loop)
    {
        if (!animations.ContainsKey(name)) return false;

        (animation, m_IsLoop, m_StartedAt) = (name, loop, Time.time);
        return true;
    }

    /// <summary>The figure made again from its data: back to its rest.</summary>
    public void Rebuild() => SetAnimation(ComponentBase.IDLE_STATE, loop: true);

    protected override void Update()
    {
        if (!m_IsLoop && animationTime >= animations[animation]) SetAnimation(ComponentBase.IDLE_STATE, loop: true);
    }
}
