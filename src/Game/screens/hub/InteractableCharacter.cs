namespace Frostline.Game;

/// <summary>A member of the main team standing about the base. A tap turns them round.</summary>
public sealed class InteractableCharacter(int teamIndex, FaceDirection faceDirection) : Component, IClickHandler
{
    private CharacterAnimator? m_Animator;

    public FaceDirection faceDirection { get; private set; } = faceDirection;

    /// <summary>Whoever stands in that slot of the main team now, or nobody.</summary>
    public void ReloadAnimator()
    {
        if (teamIndex < 0) return;

        if (DataBridge.FindCharacterByTeamIndex(teamIndex, BattleFieldType.MainBattlefield) is { } hero)
        {
            m_Animator ??= CharacterFactory.Spawn(node);
            m_Animator.node.anchoredPosition = new Vector2(node.rect.width / 2, 0);
            m_Animator.Init(hero);
            m_Animator.faceDirection = faceDirection;
        }
        else if (m_Animator != null)
        {
            CharacterFactory.Despawn(m_Animator);
            m_Animator = null;
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (m_Animator == null) return;

        faceDirection = faceDirection == FaceDirection.Right ? FaceDirection.Left : FaceDirection.Right;
        m_Animator.faceDirection = faceDirection;
    }

    protected override void OnAttach() => node.GetOrAdd<HitArea>();
}
