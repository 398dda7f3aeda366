namespace Frostline.Game;

/// <summary>Tells a panel, once per entry, that its animator's show state has played through.</summary>
public sealed class UIShowEndedBehaviour : AnimatorStateHook
{
    private bool m_HasSend;

    public override void OnStateEnter(Animator animator) => m_HasSend = false;

    public override void OnStateUpdate(Animator animator)
    {
        if (m_HasSend || animator.normalizedTime < 1) return;

        m_HasSend = true;
        animator.node.Require<UIPanelBase>().StateMachineEventCallback(UIPanelBase.EVENT_SHOW_ENDED);
    }
}
