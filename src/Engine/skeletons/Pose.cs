namespace Frostline.Engine;

/// <summary>How far every bone and slot is from rest. Rest is all zeros, so poses can be added and blended.</summary>
internal sealed class Pose(SkeletonData data)
{
    private const int ChannelCount = (int)PoseChannel.Show + 1;

    private readonly float[] m_Values = new float[Math.Max(data.bones.Count, data.slots.Count) * ChannelCount];

    public ref float this[int target, PoseChannel channel] => ref m_Values[target * ChannelCount + (int)channel];

    public void Clear() => Array.Clear(m_Values);

    public void CopyFrom(Pose other) => other.m_Values.CopyTo(m_Values, 0);

    public void Sample(SkeletonAnimation animation, float time)
    {
        Clear();
        foreach (var timeline in animation.timelines)
        {
            var rest = timeline.channel is PoseChannel.ScaleX or PoseChannel.ScaleY or PoseChannel.Alpha ? 1 : 0;
            this[timeline.target, timeline.channel] = timeline.Sample(time) - rest;
        }
    }

    /// <summary>Turns this pose into the one that lies the given fraction of the way from another to it.</summary>
    public void BlendFrom(Pose from, float fraction)
    {
        for (var i = 0; i < m_Values.Length; i++)
        {
            if (!IsChoice(i)) m_Values[i] = float.Lerp(from.m_Values[i], m_Values[i], fraction);
        }
    }

    public void Add(Pose overlay)
    {
        for (var i = 0; i < m_Values.Length; i++)
        {
            var value = overlay.m_Values[i];
            if (value != 0) m_Values[i] = IsChoice(i) ? value : m_Values[i] + value;
        }
    }

    private static bool IsChoice(int index) => index % ChannelCount == (int)PoseChannel.Show;
}
