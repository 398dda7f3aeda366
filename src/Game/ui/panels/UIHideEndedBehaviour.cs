namespace Frostline.Game;

/// <summary>Tells a panel that its animator has left the hide state.</summary>
public sealed class UIHideEndedBehaviour : AnimatorStateHook
{
    public override void OnStateExit(Animator animator)
    {
        // A second hide restarts the state, which is not its end.
        if (animator.state?.name == UIPanelBase.ANI_NAME_HIDE) return;

        animator.node.Require<UIPanelBase>().StateMachineEventCallback(UIPanelBase.EVENT_HIDE_ENDED);
    }
}
