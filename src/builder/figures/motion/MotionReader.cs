/*
 * Turns the XML of an animation file into MotionSource records. Read stores the named poses first,
 * then builds each animation from its keys and its layers. A key is a sparse map from channel
 * number to value, with bone channels numbered before slot channels. A layer is a function that
 * changes an array of those channels for a given time. Names of bones, slots and channels are
 * resolved while reading, so a misspelt one fails here and not when the motion is sampled.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pomelune.Builder.Figures.Motion;

/// <summary>
/// Reads animation files (docs/figures.md): named poses, and animations of keys and layers. A "*" bone or slot stands for
/// both sides, mirrored; a key with mirror="true" is its pose seen in a mirror, left for right.
/// </summary>
public sealed partial class MotionReader(Rig rig, string file)
{
    private const float BlinkSeconds = 0.14f;
    private const float DefaultFade = 0.25f;

    /// <summary>
    /// Filled from top to bottom, so a pose can only be based on one that stands above it.
    /// </summary>
    private readonly Dictionary<string, Dictionary<int, float>> poses = [];

    public List<MotionSource> Read(XElement root)
    {
        foreach (var pose in root.Elements("pose"))
        {
            var name = Required(pose, "name");
            // The base is looked up before the name is stored, so a repeated name may build on its
            // earlier pose and then replaces it.
            poses[name] = Values(pose, pose.Attribute("base")?.Value is { } basis ? Pose(pose, basis) : []);
        }

        // Runs after the loop over the poses, so an animation may stand above a pose that it uses.
        return [.. root.Elements("animation").Select(Animation)];
    }

    /// <summary>
    /// Only a missing attribute gives the usual value; one that is present but unreadable, even
    /// empty, is a fault.
    /// </summary>
    private static float Number(XElement element, string name, float usual) =>
        element.Attribute(name)?.Value is { } text
            ? float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw element.Fault($"{name}: '{text}' is not a number")
            : usual;

    /// <summary>
    /// A missing attribute gives an empty array, so a blink without "at" adds no layer.
    /// </summary>
    private static float[] Numbers(XElement element, string name) =>
        [.. (element.Attribute(name)?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    private static string Required(XElement element, string name) => element.Attribute(name)?.Value ?? throw element.Fault($"<{element.Name}> needs '{name}'");

    private MotionSource Animation(XElement element)
    {
        var (name, duration) = (Required(element, "name"), Number(element, "duration", 0));
        if (duration <= 0)
        {
            throw element.Fault($"animation '{name}' needs a duration above 0");
        }

        // The sort lets keys be written in any order, and it is stable: keys at the same time keep
        // the order of the file.
        var keys = element.Elements("key").Select(key => Key(key, duration)).OrderBy(key => key.At).ToList();
        if (keys.Count == 0)
        {
            // An animation of layers alone still gets one key at rest, so the list of keys is
            // never empty.
            keys.Add(new MotionKey(0, [], "inout"));
        }

        List<Action<float, float[]>> layers = [];
        foreach (var layer in element.Elements().Where(e => e.Name != "key"))
        {
            layers.AddRange(Layer(layer, duration));
        }

        return new MotionSource(name, duration, element.Attribute("loop")?.Value != "false", Number(element, "fade", DefaultFade), keys, layers);
    }

    private MotionKey Key(XElement element, float duration)
    {
        var at = Number(element, "at", 0);
        // The small tolerance lets a key at the very end survive rounding: with a duration of 1,
        // 1.00005 passes and 1.001 is a fault.
        if (at < 0 || at > duration + 1e-4f)
        {
            throw element.Fault($"a key at {at} s lies outside the animation's {duration} s");
        }

        // The key's own bones and slots are added before mirroring, so they change sides together
        // with the named pose.
        var values = Values(element, element.Attribute("pose")?.Value is { } pose ? Pose(element, pose) : []);
        return new MotionKey(at, element.Attribute("mirror")?.Value == "true" ? Mirrored(values) : values, element.Attribute("ease")?.Value ?? "inout");
    }

    /// <summary>
    /// A blink at 1 covers times from 1 up to 1.14. A smile or show without "from" and "to" lasts
    /// the whole animation.
    /// </summary>
    private IEnumerable<Action<float, float[]>> Layer(XElement element, float duration) => element.Name.LocalName switch
    {
        "wave" => Waves(element),
        "blink" => Numbers(element, "at").Select(at => Shown(at, at + BlinkSeconds, duration, ["eyeClosed*"], ["eye*"])),
        "smile" => [Shown(Number(element, "from", 0), Number(element, "to", duration), duration, ["mouthOpen"], ["mouth"])],
        "hand" => [Hand(element, duration)],
        "show" => [Shown(Number(element, "from", 0), Number(element, "to", duration), duration, Required(element, "slots").Split(' ', StringSplitOptions.RemoveEmptyEntries), [])],
        _ => throw element.Fault($"<{element.Name}> is not a key, wave, blink, smile, hand or show"),
    };

    /// <summary>
    /// As an iterator this checks nothing until it is enumerated, which AddRange in Animation does
    /// at once.
    /// </summary>
    private IEnumerable<Action<float, float[]>> Waves(XElement element)
    {
        var (size, period, phase) = (Number(element, "size", 0), Number(element, "period", 1), Number(element, "phase", 0));
        var offset = Offset(element, Required(element, "channel"));
        var mirrored = element.Attribute("mirror")?.Value != "false" && Channels.FlipsInMirror(Required(element, "channel"));
        foreach (var (bone, side) in Rig.Expand(Required(element, "bone")))
        {
            var channel = Channels.Bone(BoneIndex(element, bone), offset);
            // A channel that flips runs opposite on the left: at a quarter period, with size 10
            // and phase 0, the right gets +10 and the left -10. With mirror="false" both get +10.
            var sign = side == "L" && mirrored ? -1 : 1;
            // Phase counts whole turns, so 0.25 starts the wave at its peak. It adds to the value,
            // so several waves on one channel sum up.
            yield return (time, values) => values[channel] += sign * size * MathF.Sin(2 * MathF.PI * ((time / period) + phase));
        }
    }

    private Action<float, float[]> Hand(XElement element, float duration)
    {
        var side = Required(element, "side");
        var pose = Required(element, "pose");
        // Side "L" with pose "Open" shows the slot handLOpen in place of handL.
        return Shown(Number(element, "from", 0), Number(element, "to", duration), duration, [$"hand{side}{pose}"], [$"hand{side}"]);
    }

    /// <summary>Shows some slots instead of others for a while, by their switches; to the end means the last frame too.</summary>
    private Action<float, float[]> Shown(float from, float to, float duration, string[] shown, string[] hidden)
    {
        // Both lists end up as one, since showing and hiding are the same act here: setting the
        // slot's switch to 1.
        var channels = shown.Concat(hidden).SelectMany(name => Rig.Expand(name)).Select(slot => Channels.Slot(rig, SlotIndex(slot.Name), Channels.Switch)).ToList();
        return (time, values) =>
        {
            // The end is exclusive, so with a duration of 2 a range to 1.5 is over at 1.5, but a
            // range to 2 still holds at 2.
            if (time >= from && (time < to || to >= duration))
            {
                channels.ForEach(channel => values[channel] = 1);
            }
        };
    }

    /// <summary>
    /// Gives a copy, because Values writes into the dictionary that it receives and would otherwise
    /// alter the stored pose.
    /// </summary>
    private Dictionary<int, float> Pose(XElement element, string name) =>
        poses.TryGetValue(name, out var pose) ? new(pose) : throw element.Fault($"there is no pose '{name}' above this");

    /// <summary>The bones and slots of an element, added to the values of its pose.</summary>
    private Dictionary<int, float> Values(XElement element, Dictionary<int, float> values)
    {
        foreach (var bone in element.Elements("bone"))
        {
            foreach (var (name, side) in Rig.Expand(Required(bone, "name")))
            {
                var index = BoneIndex(bone, name);
                foreach (var attribute in bone.Attributes().Where(a => a.Name != "name"))
                {
                    var channel = Channels.Bone(index, Offset(bone, attribute.Name.LocalName));
                    var sign = side == "L" && Channels.FlipsInMirror(attribute.Name.LocalName) ? -1 : 1;
                    // Bones add to the base: 10 there and 5 here make 15, or 5 for the left bone
                    // of a pair when the channel flips.
                    values[channel] = values.GetValueOrDefault(channel) + (sign * Number(bone, attribute.Name.LocalName, 0));
                }
            }
        }

        foreach (var slot in element.Elements("slot"))
        {
            foreach (var (name, _) in Rig.Expand(Required(slot, "name")))
            {
                var index = SlotIndex(name);
                if (slot.Attribute("alpha") != null)
                {
                    // Stored as the amount faded away, so that the rest value 0 means fully
                    // visible: an alpha of 0.25 becomes 0.75. Slots replace the value of the base
                    // instead of adding to it.
                    values[Channels.Slot(rig, index, Channels.Fading)] = 1 - Number(slot, "alpha", 1);
                }

                if (slot.Attribute("switch") != null)
                {
                    values[Channels.Slot(rig, index, Channels.Switch)] = Number(slot, "switch", 0);
                }
            }
        }

        return values;
    }

    /// <summary>
    /// Fills a new dictionary, since swapping in place would overwrite a partner's value before it
    /// was read.
    /// </summary>
    private Dictionary<int, float> Mirrored(Dictionary<int, float> values)
    {
        var bones = rig.Bones.Count * Channels.BoneWidth;
        var mirrored = new Dictionary<int, float>();
        foreach (var (channel, value) in values)
        {
            if (channel < bones)
            {
                // Undoes the numbering of Channels.Bone: if a bone had 5 channels, channel 17
                // would be bone 3, offset 2.
                var (bone, offset) = (channel / Channels.BoneWidth, channel % Channels.BoneWidth);
                var other = rig.BoneIndex(Swap(rig.Bones[bone].Name, BoneSide()));
                var sign = Channels.FlipsInMirror(Channels.BoneNames[offset]) ? -1 : 1;
                // A bone without a partner keeps its place, but its flipping channels still change
                // sign.
                mirrored[Channels.Bone(other < 0 ? bone : other, offset)] = sign * value;
            }
            else
            {
                var (slot, offset) = ((channel - bones) / Channels.SlotWidth, (channel - bones) % Channels.SlotWidth);
                var other = rig.Slots.FindIndex(s => s.Name == Swap(rig.Slots[slot].Name, SlotSide()));
                mirrored[Channels.Slot(rig, other < 0 ? slot : other, offset)] = value;
            }
        }

        return mirrored;
    }

    /// <summary>
    /// Changes one letter and keeps the digits after it: armL2 becomes armR2. A name without a side
    /// comes back unchanged.
    /// </summary>
    private static string Swap(string name, Regex side) =>
        side.Replace(name, match => (match.Groups[1].Value == "L" ? "R" : "L") + match.Groups[2].Value, 1);

    private static int Offset(XElement element, string channel) =>
        Array.IndexOf(Channels.BoneNames, channel) is >= 0 and var offset ? offset : throw element.Fault($"'{channel}' is not one of {string.Join(", ", Channels.BoneNames)}");

    private int BoneIndex(XElement element, string name) => rig.BoneIndex(name) is >= 0 and var index ? index : throw element.Fault($"the rig has no bone '{name}'");

    private int SlotIndex(string name) => rig.Slots.FindIndex(slot => slot.Name == name) is >= 0 and var index ? index : throw new ContentException(file, $"the rig has no slot '{name}'");

    /// <summary>
    /// The side letter must follow a lower-case letter, so a capital L or R inside a word of
    /// capitals does not count.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])([LR])([0-9]*)$")]
    private static partial Regex BoneSide();

    /// <summary>
    /// Slot names may go on after an underscore: handL_open becomes handR_open.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])([LR])([0-9]*)(?=_|$)")]
    private static partial Regex SlotSide();
}
