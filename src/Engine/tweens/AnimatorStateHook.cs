namespace Frostline.Engine;

/// <summary>Listens to one state of an animator.</summary>
public abstract class AnimatorStateHook
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateUpdate(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}
