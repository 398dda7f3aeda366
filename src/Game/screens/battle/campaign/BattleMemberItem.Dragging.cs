/*
 * Lets the player drag one team place onto another to exchange their members. OnDragBegin
 * publishes the place as currentDraggingItem, OnDrag moves it within a clamped area, and either a
 * drop or a long enough hover over another place leads to Swap. Swap clears the dragging state, so
 * a later OnDragEnd returns at once; without a swap, OnDragEnd sends the place back to
 * initialPosition.
 */
namespace Frostline.Game;

public sealed partial class BattleMemberItem
{
    private bool canDrag => !isLocked && configable;

    /// <summary>
    /// Exchanges two places of a team: their entries in the team, their indices and their spots on the screen. Each keeps
    /// its member, so nobody is told of a change.
    /// </summary>
    public static void Swap(BattleMemberItem self, BattleMemberItem? target)
    {
        if (target == null) return;

        // Team and snapshot are addressed by the old indices, so both exchanges must come before
        // the indices themselves change hands.
        var team = DataBridge.GetBattleTeam(self.battleFieldType);
        (team[self.index], team[target.index]) = (team[target.index], team[self.index]);

        // The arena builds its fight from the snapshot, which must follow the team.
        if (self.battleFieldType == BattleFieldType.JointTraining && JointTrainingPanel.selfPlayerData is { } snapshot)
        {
            (snapshot.team[self.index], snapshot.team[target.index]) = (snapshot.team[target.index], snapshot.team[self.index]);
        }

        (self.index, target.index) = (target.index, self.index);
        var (selfPlace, targetPlace) = (self.initialPosition, target.initialPosition);
        target.DoMove(selfPlace);
        self.DoMove(targetPlace);

        self.m_IsDragging = target.m_IsDragging = false;
        // Callers pass the dragged place as target. The flag stops OnDrop from swapping again
        // after a timed swap, and OnNormalClick from opening the selector, until the next press
        // clears it.
        target.m_IsDropped = true;
        currentDraggingItem = null;
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => canDrag;

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        if (!canDrag) return;

        node.Get<LongPressedEventTrigger>()?.ResetTimer();
        (m_IsDragging, m_IsDropped) = (true, false);
        initialPosition = node.anchoredPosition;
        // Lets the pointer reach the place underneath, which has to receive the hover and the
        // drop. DoMove turns raycasts on again once its tween completes.
        canvasGroup.blocksRaycasts = false;
        node.BringToFront();
        currentDraggingItem = this;
        m_ClampRect = ClampRect();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!canDrag || !m_IsDragging || node.parent is not { } parent) return;

        var point = parent.CanvasToLocal(pointer.position) - parent.rect.center;
        node.anchoredPosition = Vector2.Clamp(point, m_ClampRect.min, m_ClampRect.max);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (!canDrag || !m_IsDragging) return;

        m_IsDragging = false;
        currentDraggingItem = null;
        if (!m_IsDropped) DoMove(initialPosition);
    }

    void IDropHandler.OnDrop(PointerEvent pointer)
    {
        if (!canDrag || pointer.dragged?.Get<BattleMemberItem>() is not { } dragged) return;
        if (dragged.isLocked || dragged.m_IsDropped || dragged == this) return;

        Swap(this, dragged);
        dragged.m_IsDropped = true;
        CancelAutoDrop();
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer)
    {
        if (!canDrag || currentDraggingItem is not { } dragged || dragged == this) return;

        CancelAutoDrop();
        // The callback reads currentDraggingItem again when it fires, because the drag may have
        // ended during the wait.
        m_AutoDropTimer = CommonUtils.DelaySecondDoAction(AUTO_DROP_SECONDS, () =>
        {
            m_AutoDropTimer = null;
            if (currentDraggingItem is { } stillDragged && stillDragged != this) Swap(this, stillDragged);
        });
    }

    void IHoverHandler.OnPointerExit(PointerEvent pointer)
    {
        if (currentDraggingItem != null) CancelAutoDrop();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => m_IsDropped = false;

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    protected override void OnDisable() => CancelAutoDrop();

    private void CancelAutoDrop()
    {
        m_AutoDropTimer?.Dispose();
        m_AutoDropTimer = null;
    }

    /// <summary>The middle of the slot stays so far inside its parent that the whole slot does.</summary>
    private Rect ClampRect()
    {
        // Positions count from the parent's centre: a parent 1000 wide and a place 208 wide allow
        // -396 to 396.
        var half = (node.parent!.size - node.size) / 2;
        return Rect.FromCorners(-half, half);
    }

    private void DoMove(Vector2 target)
    {
        canvasGroup.blocksRaycasts = false;
        node.KillTweens();
        node.TweenAnchoredPosition(target, MOVE_SECONDS).OnComplete(() =>
        {
            initialPosition = target;
            canvasGroup.blocksRaycasts = true;
        });
    }
}
