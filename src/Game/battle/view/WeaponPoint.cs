namespace Frostline.Game;

/// <summary>The spot on a figure where its blows land or its shots start, and the aim of its weapon.</summary>
internal readonly struct WeaponPoint(SimpleSkeletonAnimator animator, Slot slot)
{
    public Vector2 position => animator.skeletonGraphic.GetWorldPosition(slot.point!, slot);

    public Orientation rotation =>
        new(slot.point!.ComputeWorldRotation(slot.bone), animator.faceDirection == FaceDirection.Left);

    public static WeaponPoint? Find(SimpleSkeletonAnimator animator, string name) =>
        animator.skeleton.FindSlot(name) is { point: not null } slot ? new WeaponPoint(animator, slot) : null;
}
