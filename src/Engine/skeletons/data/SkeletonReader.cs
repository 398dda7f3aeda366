/*
 * Builds a SkeletonData from figure text, one line at a time. Read starts a new rig, Include cuts
 * each line into words, and ReadLine picks an action by the shape of those words. Items are stored
 * through Put, where a later line replaces an earlier one of the same name, so a figure can extend
 * another and then change parts of it. Names turn into indices at once, so a bone or slot must be
 * declared before a line refers to it. The rig and the current animation are fields shared by
 * nested includes, so one reader can handle only one Read at a time.
 */
using System.Globalization;

namespace Frostline.Engine;

/// <summary>Reads the line format of ".figure" files, which content/figures/README.md describes.</summary>
public sealed class SkeletonReader(Func<string, string> readFigure, Func<string, SkeletonAtlas> loadAtlas)
{
    private SkeletonData m_Data = null!;
    /// <summary>
    /// The animation that key and event lines add to; null until an "animation" or "amend" line,
    /// and again after each included figure.
    /// </summary>
    private SkeletonAnimation? m_Animation;

    public SkeletonData Read(string name)
    {
        m_Data = new SkeletonData { name = name };
        Include(name);
        return m_Data;
    }

    private void Include(string name)
    {
        var lines = readFigure(name).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Only FormatException is caught, so an error from an extended figure, already
            // wrapped, passes through and still names the inner figure and its line.
            try
            {
                // Everything after '#' is a comment. A null separator splits at any white space,
                // which also removes the '\r' of Windows line ends.
                ReadLine(lines[i].Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"{name}, line {i + 1}: {error.Message}", error);
            }
        }
        m_Animation = null;
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["extends", var figure]:
                Include(figure);
                break;
            case ["atlas", var atlas]:
                m_Data.atlas = loadAtlas(atlas);
                break;
            case ["scale", var scale]:
                m_Data.scale = Number(scale);
                break;
            case ["shadow", var width]:
                m_Data.shadowWidth = Number(width);
                break;
            case ["bone", var name, var parent, var x, var y, .. var turn]:
                AddBone(new BoneData(name, BoneIndex(parent), new Vector2(Number(x), Number(y)), OptionalNumber(turn)));
                break;
            case ["slot", var name, var bone, .. var image]:
                // "slot Hand Arm Glove:Front" shows the layer Front of the image Glove. With no
                // third word the slot's own name serves as the image, and with no colon the layer
                // is the main one.
                var shown = image.FirstOrDefault(name).Split(':');
                var shownLayer = shown.ElementAtOrDefault(1) ?? AtlasRegion.MainLayer;
                AddSlot(new SlotData(name, BoneIndex(bone), shown[0], layer: shownLayer));
                break;
            case ["layer", var source, var layer, var bone]:
                AddSlot(new SlotData($"{source}:{layer}", BoneIndex(bone), source: source, layer: layer));
                break;
            case ["point", var name, var bone, var x, var y, .. var turn]:
                var point = new PointAttachment(name, new Vector2(Number(x), Number(y)), OptionalNumber(turn));
                AddSlot(new SlotData(name, BoneIndex(bone)) { point = point });
                break;
            case ["image", var slot, var image]:
                // The copy keeps its name, so it replaces the slot where it stands and the draw
                // order does not change.
                AddSlot(m_Data.slots[SlotIndex(slot)] with { image = image });
                break;
            case ["animation", var name, var duration]:
                // This drops an inherited animation of the same name with all its timelines;
                // "amend" keeps them and adds to them.
                m_Data.animations[name] = m_Animation = new SkeletonAnimation(name, Number(duration));
                break;
            case ["amend", var name]:
                m_Animation = m_Data.FindAnimation(name) ?? throw new FormatException($"no animation \"{name}\"");
                break;
            case ["event", var time, var name] when m_Animation != null:
                m_Animation.events.Add((Number(time), name));
                break;
            // In "Arm.rotate 0:0 0.5:30" the first word must split into exactly two, so a bone or
            // slot with a dot in its name cannot be animated.
            case [var path, _, ..] when m_Animation != null && path.Split('.') is [var target, var property]:
                AddTimelines(m_Animation, target, property, words[1..]);
                break;
            default:
                throw new FormatException($"cannot read \"{string.Join(' ', words)}\"");
        }
    }

    private void AddBone(BoneData bone)
    {
        // A replaced bone keeps its index, so the parent indices of its children stay valid. The
        // check then keeps parents in front: moving bone 2 under bone 4 is refused, and so is
        // redefining the root, as no parent can come before index 0.
        var index = Put(m_Data.bones, bone, other => other.name == bone.name);
        if (bone.parent >= index) throw new FormatException($"the parent of \"{bone.name}\" must come before it");
    }

    private void AddSlot(SlotData slot) => Put(m_Data.slots, slot, other => other.name == slot.name);

    private void AddTimelines(SkeletonAnimation animation, string target, string property, string[] keys)
    {
        if (property == "scale")
        {
            AddTimelines(animation, target, "scaleX", keys);
            AddTimelines(animation, target, "scaleY", keys);
            return;
        }
        if (!Enum.TryParse<PoseChannel>(property, ignoreCase: true, out var channel))
        {
            throw new FormatException($"\"{property}\" cannot be animated");
        }
        // The same number means a slot for Alpha and Show but a bone for the other channels, so
        // whoever reads a timeline must look at its channel first.
        var index = channel is PoseChannel.Alpha or PoseChannel.Show ? SlotIndex(target) : BoneIndex(target);
        var timeline = new Timeline(index, channel, [.. keys.Select(key => ReadKey(key, channel))]);
        // A second line for the same target and channel replaces the whole timeline; its keys are
        // not merged.
        Put(animation.timelines, timeline, other => other.target == index && other.channel == channel);
    }

    private Timeline.Key ReadKey(string key, PoseChannel channel)
    {
        // The value must not be empty, because its last character is examined below.
        if (key.Split(':') is not [var time, { Length: > 0 } value]) throw new FormatException($"\"{key}\" is not time:value");
        // A Show value is a layer name, stored as its index in shownLayers and added there when
        // new. Blending two indices would name an unrelated layer, so the curve is always Step.
        if (channel == PoseChannel.Show) return new(Number(time), Put(m_Data.shownLayers, value, value.Equals), Timeline.Step);

        // A trailing curve sign is cut off before parsing: "0.5:30<" is 30 with Accelerate, and
        // "0.5:30" is 30 with Smooth.
        return value[^1] is Timeline.Accelerate or Timeline.Decelerate or Timeline.Linear or Timeline.Step
            ? new(Number(time), Number(value[..^1]), value[^1])
            : new(Number(time), Number(value), Timeline.Smooth);
    }

    private int BoneIndex(string name) => Found(m_Data.bones.FindIndex(bone => bone.name == name), $"no bone \"{name}\"");

    private int SlotIndex(string name) => Found(m_Data.slots.FindIndex(slot => slot.name == name), $"no slot \"{name}\"");

    private static int Found(int index, string complaint) => index >= 0 ? index : throw new FormatException(complaint);

    /// <summary>Replaces the matching item in its place, or appends; answers the index.</summary>
    private static int Put<T>(List<T> list, T item, Predicate<T> matches)
    {
        var index = list.FindIndex(matches);
        if (index < 0)
        {
            list.Add(item);
            return list.Count - 1;
        }
        list[index] = item;
        return index;
    }

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point whatever the system's language.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static float OptionalNumber(string[] words) => words is [var word] ? Number(word) : 0;
}
