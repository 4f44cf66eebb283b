using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures.Motion;

/// <summary>
/// Turns a written animation into keys at a steady rate: eases between the poses, adds the layers, lets skirts follow the
/// thighs and lets hair, hems and earrings swing behind the body on their springs. A looping animation is swung round
/// several times first, so that it joins up where it loops.
/// </summary>
public sealed class MotionBaker(Rig rig)
{
    /// <summary>Keys a second in the baked animation; the runtime draws straight lines between them.</summary>
    public const int Rate = 30;

    private const int StepsPerKey = 2;
    private const int LoopRounds = 3;
    private const float Damping = 0.3f;
    private const float MostSwing = 30;

    /// <summary>Doll cloth is lighter than real cloth: it answers the body's moves more than physics would say.</summary>
    private const float Liveliness = 2;

    private readonly List<BoneData> bones = [.. rig.Bones.Select(bone => new BoneData(bone.Name, bone.Parent, bone.Position))];
    private readonly int[] springs = [.. rig.Bones.Index().Where(pair => pair.Item.Spring > 0).Select(pair => pair.Index)];

    public SkeletonAnimation Bake(MotionSource source)
    {
        var count = Math.Max(1, (int)MathF.Round(source.Duration * Rate));
        var times = Enumerable.Range(0, count + 1).Select(frame => source.Duration * frame / count).ToArray();
        var frames = Swing(source, times);
        var timelines = new List<Timeline>();
        for (var channel = 0; channel < Channels.Count(rig); channel++)
        {
            var values = frames.Select(frame => frame[channel]).ToArray();
            if (values.Any(value => MathF.Abs(value) > 1e-5f))
            {
                timelines.Add(new Timeline(channel, times, values));
            }
        }

        return new SkeletonAnimation(source.Name, source.Duration, source.Fade, [.. timelines]);
    }

    /// <summary>The pose as written at a time, before anything swings.</summary>
    public float[] Written(MotionSource source, float time)
    {
        var values = new float[Channels.Count(rig)];
        var (before, after, share) = Between(source, time);
        Fill(values, before.Values, 1 - share, holds: true);
        Fill(values, after.Values, share, holds: share >= 1);
        source.Layers.ForEach(layer => layer(time, values));
        foreach (var (bone, index) in rig.Bones.Select((bone, index) => (bone, index)))
        {
            foreach (var (followed, part) in bone.Follow)
            {
                values[Channels.Bone(index, Channels.Turn)] += part * values[Channels.Bone(rig.BoneIndex(followed), Channels.Turn)];
            }
        }

        return values;
    }

    /// <summary>The keys on either side of a time and the eased share of the way from one to the other; a loop wraps round.</summary>
    private static (MotionKey Before, MotionKey After, float Share) Between(MotionSource source, float time)
    {
        var keys = source.Keys;
        var next = keys.FindIndex(key => key.At > time);
        if (keys.Count == 1 || (!source.Loop && next <= 0))
        {
            var held = next == 0 ? keys[0] : keys[^1];
            return (held, held, 0);
        }

        var (before, after) = next <= 0 ? (keys[^1], keys[0]) : (keys[next - 1], keys[next]);
        var span = after.At - before.At;
        var into = time - before.At;
        (span, into) = (span <= 0 ? span + source.Duration : span, into < 0 ? into + source.Duration : into);
        return (before, after, Ease(after.Ease, Math.Clamp(into / Math.Max(1e-4f, span), 0, 1)));
    }

    private static float Ease(string ease, float t) => ease switch
    {
        "linear" => t,
        "in" => t * t,
        "out" => 1 - ((1 - t) * (1 - t)),
        "step" => t < 1 ? 0 : 1,
        "back" => 1 + (2.7f * MathF.Pow(t - 1, 3)) + (1.7f * MathF.Pow(t - 1, 2)),
        _ => 0.5f - (MathF.Cos(MathF.PI * t) / 2),
    };

    /// <summary>Adds a key's share to the bone values; slots do not blend, and take the key's values only when it holds.</summary>
    private void Fill(float[] values, Dictionary<int, float> key, float share, bool holds)
    {
        var slots = rig.Bones.Count * Channels.BoneWidth;
        foreach (var (channel, value) in key)
        {
            if (channel < slots)
            {
                values[channel] += value * share;
            }
            else if (holds)
            {
                values[channel] = value;
            }
        }
    }

    private List<float[]> Swing(MotionSource source, float[] times)
    {
        var step = 1f / (Rate * StepsPerKey);
        var pose = new Pose(bones.Count, rig.Slots.Count);
        var world = new System.Numerics.Matrix3x2[bones.Count];
        var (angle, speed) = (new float[bones.Count], new float[bones.Count]);
        var (last, beforeLast) = (new Vector2[bones.Count], new Vector2[bones.Count]);
        var rounds = source.Loop ? LoopRounds : 1;
        var steps = (int)MathF.Round(source.Duration / step);
        List<float[]> frames = [];
        for (var round = 0; round < rounds; round++)
        {
            for (var s = 0; s <= steps; s++)
            {
                var time = Math.Min(source.Duration, s * step);
                var values = Written(source, time);
                foreach (var bone in springs)
                {
                    values[Channels.Bone(bone, Channels.Turn)] += angle[bone];
                }

                values.CopyTo(pose.Values, 0);
                pose.Place(bones, world);
                var first = round == 0 && s < 2;
                foreach (var bone in springs)
                {
                    Settle(bone, world, first ? null : (last[bone], beforeLast[bone]), step, ref angle[bone], ref speed[bone]);
                    (beforeLast[bone], last[bone]) = (first ? world[bone].Translation : last[bone], world[bone].Translation);
                }

                if (round == rounds - 1 && s % StepsPerKey == 0 && frames.Count < times.Length)
                {
                    frames.Add(values);
                }
            }
        }

        while (frames.Count < times.Length)
        {
            frames.Add([.. frames[^1]]);
        }

        if (source.Loop)
        {
            Join(frames);
        }

        return frames;
    }

    /// <summary>What a swing has not settled by the last round is spread over the loop, so that its end meets its start.</summary>
    private void Join(List<float[]> frames)
    {
        foreach (var channel in springs.Select(bone => Channels.Bone(bone, Channels.Turn)))
        {
            var gap = frames[^1][channel] - frames[0][channel];
            for (var i = 0; i < frames.Count; i++)
            {
                frames[i][channel] -= gap * i / (frames.Count - 1);
            }
        }
    }

    /// <summary>One step of a bone's swing: it is pulled back to hanging and pushed by how its joint is thrown about.</summary>
    private void Settle(int index, System.Numerics.Matrix3x2[] world, (Vector2 Last, Vector2 BeforeLast)? trail, float step, ref float angle, ref float speed)
    {
        var bone = rig.Bones[index];
        var parentTurn = bone.Parent < 0 ? 0 : float.RadiansToDegrees(MathF.Atan2(world[bone.Parent].M12, world[bone.Parent].M11));
        var target = -bone.Hang * parentTurn;
        var stiffness = MathF.Pow(2 * MathF.PI * bone.Spring, 2);
        var push = 0f;
        if (trail is var (last, beforeLast))
        {
            var here = world[index].Translation;
            var thrown = (here - (2 * last) + beforeLast) / (step * step);
            var reach = Reach(index);
            var hanging = Vector2.Normalize(Vector2.TransformNormal(reach, world[index]));
            push = Liveliness * float.RadiansToDegrees(-((hanging.X * thrown.Y) - (hanging.Y * thrown.X)) / reach.Length());
        }

        speed += ((-stiffness * (angle - target)) - (2 * Damping * MathF.Sqrt(stiffness) * speed) + push) * step;
        angle = Math.Clamp(angle + (speed * step), -MostSwing, MostSwing);
    }

    private Vector2 Reach(int index)
    {
        var bone = rig.Bones[index];
        var child = rig.Bones.Find(other => other.Parent == index);
        var end = bone.Tip ?? child?.Position ?? bone.Position + new Vector2(0, 100);
        var reach = end - bone.Position;
        return reach.LengthSquared() < 1 ? new Vector2(0, 100) : reach;
    }
}
