namespace Frostline.Engine;

/// <summary>One figure: its bones, what its slots show, and the animations that pose it.</summary>
public sealed class Skeleton
{
    private readonly Pose m_Pose;
    private bool m_IsPosed;

    public Skeleton(SkeletonData data)
    {
        this.data = data;
        bones = [.. data.bones.Select(bone => new Bone(this, bone))];
        slots = [.. data.slots.Select(slot => new Slot(slot, bones[slot.bone]))];
        foreach (var slot in slots)
        {
            if (slot.data.image is { } image) slot.region = data.atlas?.FindRegion(image);
            if (slot.data.source is { } source) slot.source = FindSlot(source);
        }
        m_Pose = new Pose(data);
        state = new AnimationState(this);
    }

    public SkeletonData data { get; }

    public Bone[] bones { get; }

    public Slot[] slots { get; }

    public AnimationState state { get; }

    public Bone? FindBone(string name) => Array.Find(bones, bone => bone.data.name == name);

    public Slot? FindSlot(string name) => Array.Find(slots, slot => slot.data.name == name);

    /// <summary>Shows another region of the atlas in a slot. Without such a slot or region, nothing changes.</summary>
    public void SetRegion(string slotName, string regionName)
    {
        if (FindSlot(slotName) is { } slot && data.atlas?.FindRegion(regionName) is { } region) slot.region = region;
    }

    /// <summary>Replaces the content of the mesh with the images of the present pose.</summary>
    public void BuildMesh(SkeletonMesh mesh)
    {
        UpdatePose();
        mesh.Reset(data.scale);
        foreach (var slot in slots)
        {
            if (slot.alpha > 0 && slot.image is { } image) mesh.Add(image, slot.bone.matrix, slot.alpha);
        }
    }

    internal void Invalidate() => m_IsPosed = false;

    /// <summary>Poses on demand, so that a figure nobody looks at costs only the advance of its clocks.</summary>
    internal void UpdatePose()
    {
        if (m_IsPosed) return;

        m_IsPosed = true;
        state.Apply(m_Pose);
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i].data;
            var parent = bone.parent < 0 ? Matrix3x2.CreateScale(data.scale, -data.scale) : bones[bone.parent].matrix;
            bones[i].matrix = Matrix3x2.CreateTranslation(-bone.pivot)
                * Matrix3x2.CreateScale(1 + m_Pose[i, PoseChannel.ScaleX], 1 + m_Pose[i, PoseChannel.ScaleY])
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.rotation + m_Pose[i, PoseChannel.Rotate]))
                * Matrix3x2.CreateTranslation(bone.pivot + new Vector2(m_Pose[i, PoseChannel.X], m_Pose[i, PoseChannel.Y]))
                * parent;
        }
        for (var i = 0; i < slots.Length; i++)
        {
            var shown = (int)m_Pose[i, PoseChannel.Show];
            slots[i].alpha = Math.Clamp(1 + m_Pose[i, PoseChannel.Alpha], 0, 1);
            slots[i].layer = shown == 0 ? slots[i].data.layer : data.shownLayers[shown];
        }
    }
}
