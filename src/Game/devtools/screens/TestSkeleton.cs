/*
 * Looks up the figure's bone and point once in Awake, then lets the buttons act on the figure.
 * Shooting uses two tracks: AIM_TRACK holds the aim while track 0 plays the shot and returns to
 * idle. Shoot starts a tween, the tween's completion starts the shot, and EndAimAfter releases the
 * aim.
 */
namespace Frostline.Game;

/// <summary>Tries the hero figure: dressing it as a medic, a still of it, the aimed shot and the world place of its point.</summary>
public sealed class TestSkeleton : ImmediateGui
{
    private const int AIM_TRACK = 1;
    private const float AIM_FROM = 0.5f;
    private const float AIM_TO = 0.1f;
    private const float AIM_SECONDS = 0.2f;
    private const float MIX_SECONDS = 0.1f;

    public SkeletonGraphic skeletonGraphic { get; set; } = null!;

    public MeshGraphic meshGraphic { get; set; } = null!;

    public Node followObject { get; set; } = null!;

    public Bone? primaryBone { get; private set; }

    public Slot? pointSlot { get; private set; }

    public PointAttachment? pointAttachment { get; private set; }

    public TrackEntry? trackEntry { get; private set; }

    protected override void Awake()
    {
        var skeleton = skeletonGraphic.skeleton;
        primaryBone = skeleton.FindBone("Primary");
        // Takes the first slot that has a point; with none, the world position button does
        // nothing.
        pointSlot = skeleton.slots.FirstOrDefault(slot => slot.point != null);
        pointAttachment = pointSlot?.point;
    }

    protected override void OnGui()
    {
        if (Button("Replace")) DressAsMedic();
        if (Button("Generate Avatar")) meshGraphic.Render(skeletonGraphic.GetLastMesh());
        Button("Aim");
        if (Button("Shoot")) Shoot();
        if (Button("Idle")) skeletonGraphic.animationState.SetAnimation(0, "Idle", loop: true);
        if (Button("GetWorldPositionGraphic") && pointAttachment != null && pointSlot != null)
        {
            followObject.position = skeletonGraphic.GetWorldPosition(pointAttachment, pointSlot);
        }
    }

    /// <summary>The look of the first common medic, with the medic's tools in both hands.</summary>
    private void DressAsMedic()
    {
        // Dividing by 100 compares careers by group: codes 301 and 305 would both give 3. With no
        // match the figure keeps its look but still gets both tools.
        var medic = CharacterFactory.characterConfigs.FirstOrDefault(row => !row.isRare && (int)row.career / 100 == (int)Career.Medic / 100);
        if (medic != null) FigureViews.Dress(skeletonGraphic.skeleton, medic);
        FigureViews.ReplaceAttachment(skeletonGraphic.skeleton, CharacterSlotType.LeftHand, "医疗器01");
        FigureViews.ReplaceAttachment(skeletonGraphic.skeleton, CharacterSlotType.RightHand, "药剂箱01");
    }

    private void Shoot()
    {
        var state = skeletonGraphic.animationState;
        // A time scale of 0 stops the track from advancing by itself, so the tween alone moves it,
        // from 0.5 back to 0.1 in 0.2 seconds.
        trackEntry = state.SetAnimation(AIM_TRACK, "Aim", loop: false);
        (trackEntry.timeScale, trackEntry.trackTime) = (0, AIM_FROM);
        // A local reference, so that pressing Shoot again, which replaces trackEntry, does not
        // redirect this tween.
        var aim = trackEntry;
        Tweens.Value(node, AIM_FROM, AIM_TO, AIM_SECONDS, time => aim.trackTime = time).OnComplete(() =>
        {
            var shot = state.SetAnimation(0, "Shoot", loop: false);
            state.AddAnimation(0, "Idle", loop: true);
            EndAimAfter(shot.animation.duration).Forget();
        });
    }

    private async Task EndAimAfter(float seconds)
    {
        await Wait.Seconds(seconds);
        // The bench may be destroyed during the wait; otherwise the aim fades out over 0.1
        // seconds.
        if (!isDestroyed) skeletonGraphic.animationState.SetEmptyAnimation(AIM_TRACK, MIX_SECONDS);
    }
}
