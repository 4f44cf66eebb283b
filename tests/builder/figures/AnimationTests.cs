/*
 * Checks how keyed poses are baked into timelines, then how the built figures move and which slots
 * they show. Only the first test makes its motion from text in a fixture; the others load
 * skeletons that the build has already written, so the content has to be built before they run.
 * Posing follows one order: sample an animation into a skeleton's pose, place the bones from that
 * pose, then deform or draw the slots.
 */
using System.Numerics;
using System.Xml.Linq;
using Pomelune.Builder;
using Pomelune.Builder.Art;
using Pomelune.Builder.Figures;
using Pomelune.Builder.Figures.Motion;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Builder.Figures;

public class AnimationTests
{
    /// <summary>
    /// Lazy puts off reading the bundle until a test asks for it, and the one copy then serves
    /// every theory row. Tests only read it: a test that poses the figure makes its own Skeleton
    /// over this data.
    /// </summary>
    private static readonly Lazy<SkeletonData> Dressed = new(() => BuiltFigures.Skeleton(FigureImporter.DressedBody));

    [Fact]
    public void Keys_are_reached_at_their_times_and_eased_between() => Isolated(() =>
    {
        using var fixture = new FigureFixture();
        var rig = fixture.ReadRig();
        var source = new MotionReader(rig, "test.xml").Read(XElement.Parse("""
            <animations>
              <pose name="kick"><bone name="thigh*" turn="-30"/></pose>
              <animation name="kick" duration="2" loop="false">
                <key at="0"/><key at="1" pose="kick"/><key at="2"/>
              </animation>
            </animations>
            """)).Single();
        var baked = new MotionBaker(rig).Bake(source);
        var (right, left) = (Turn(baked, rig, "thighR"), Turn(baked, rig, "thighL"));

        Assert.Equal(2, baked.Duration);
        // Half way between two keys an eased curve and a straight line both give -15, so these
        // values prove the key times but not the easing.
        Assert.Equal([0, -15, -30, -15, 0], new[] { 0, 0.5f, 1, 1.5f, 2 }.Select(time => MathF.Round(right.At(time), 3)));
        // The pose names thigh* once with a turn of -30: the right thigh takes it as written and
        // the left takes the mirrored 30.
        Assert.Equal(30, left.At(1), 3);
        // A straight line from 0 to -30 would stand at -7.5 after a quarter of a second. A slow
        // start has turned less by then, so its value is nearer to zero and therefore greater.
        Assert.True(right.At(0.25f) > -15 * 0.5f, "an eased key starts slowly");
    });

    // Each of these plays for a fixed time on its screen; the next one starts when that time is up.
    [Theory]
    [InlineData("present_in", 1.3)]
    [InlineData("present_offer", 1.7)]
    [InlineData("present_pick_left", 0.7)]
    [InlineData("present_pick_right", 0.7)]
    [InlineData("present_cheer", 1.1)]
    public void A_moment_is_acted_out_within_the_time_that_its_screen_gives_it(string name, float seconds)
    {
        var animation = Dressed.Value.FindAnimation(name);

        Assert.NotNull(animation);
        // For present_in this allows 0.65 to 1.3 s. A longer motion would still be running when
        // the next one starts, and one under half the time would leave the figure done too early.
        Assert.InRange(animation.Duration, seconds * 0.5f, seconds);
    }

    /// <summary>
    /// An animation that is missing counts as 0 s and so fails the range.
    /// </summary>
    [Theory]
    [InlineData("dance_pop")]
    [InlineData("dance_disco")]
    [InlineData("dance_latin")]
    [InlineData("dance_waltz")]
    public void A_dance_lasts_through_a_level_ending(string name) =>
        Assert.InRange(Dressed.Value.FindAnimation(name)?.Duration ?? 0, 11.5f, 20);

    [Theory]
    [InlineData("idle")]
    [InlineData("idle_dress")]
    [InlineData("present_wait")]
    [InlineData("pose_model")]
    [InlineData("pose_peace")]
    [InlineData("pose_star")]
    [InlineData("pose_shy")]
    [InlineData("dance_pop")]
    [InlineData("dance_waltz")]
    public void A_looping_animation_ends_where_it_starts_hair_and_hems_included(string name)
    {
        var animation = Dressed.Value.FindAnimation(name)!;

        // A loop jumps from its last value straight back to its first, so each timeline may differ
        // by no more than 0.75 between the two.
        Assert.All(animation.Timelines, line => Assert.InRange(line.Values[^1] - line.Values[0], -0.75f, 0.75f));
        // A bone's channels lie together, BoneWidth to a bone, so the division gives the bone's
        // index. Without a timeline for the back hair, the check above would pass and say nothing
        // about hair.
        Assert.Contains(animation.Timelines, line => Dressed.Value.Bones[line.Channel / Channels.BoneWidth].Name.StartsWith("hairBack", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clap_brings_the_palms_together_in_front_of_the_chest_fingers_up_and_never_crosses_them()
    {
        var data = Dressed.Value;
        // The figure is built at the rig's scale; the palm and the heights below are measured on the drawing.
        var scale = BuiltFigures.Scale;
        var clap = data.FindAnimation("action_clap")!;
        var (right, left) = (data.Bones.FindIndex(bone => bone.Name == "handR"), data.Bones.FindIndex(bone => bone.Name == "handL"));
        var skeleton = new Skeleton(data);
        var world = new Matrix3x2[data.Bones.Count];
        // The added 1 takes in the frame at the end: a clip of 1.5 s would give 91 samples, 0 to
        // 90.
        var frames = Enumerable.Range(0, (int)(clap.Duration * 60) + 1).Select(frame =>
        {
            clap.Sample(frame / 60f, skeleton.Pose);
            skeleton.Pose.Place(data.Bones, world);
            // The inner edge of each palm and the fingertips, in the hand's own frame: the hand hangs from the wrist.
            float Gap(Vector2 point) => (Vector2.Transform(point * scale, world[right]).X - Vector2.Transform(point with { X = -point.X } * scale, world[left]).X) / scale;
            var tip = new Vector2(26, 90);
            // Gap subtracts the left hand's mirrored point from the right hand's, so a positive
            // result means the hands are apart, zero that they touch and a negative one that they
            // have crossed. Dividing by the scale brings built units back to the drawing's, in
            // which the limits below are given.
            return (Gap: Gap(new Vector2(28, 37)), Tips: Gap(tip), Wrist: world[right].Translation / scale, Tip: Vector2.Transform(tip * scale, world[right]) / scale);
        }).ToList();
        var meeting = frames.MinBy(frame => frame.Gap);

        Assert.All(frames, frame => Assert.True(frame.Gap > 0 && frame.Tips > 0, "the hands cross"));
        Assert.InRange(meeting.Gap, 0, 16);
        Assert.InRange(meeting.Wrist.Y, -1000, -930);
        // Y grows downwards, so fingertips that point up have a smaller Y than the wrist, here by
        // more than 60.
        Assert.True(meeting.Tip.Y < meeting.Wrist.Y - 60, $"the fingers point up from the wrist at {meeting.Wrist}, not to {meeting.Tip}");
        // Counts the claps as low points of the gap. With <= before and < after, a flat stretch
        // counts once: gaps of 9, 5, 5, 8 give one low point, at the second 5. The range leaves
        // out the first and last frames, which lack a neighbour.
        Assert.Equal(3, Enumerable.Range(1, frames.Count - 2).Count(i => frames[i].Gap < 16 && frames[i].Gap <= frames[i - 1].Gap && frames[i].Gap < frames[i + 1].Gap));
    }

    /// <summary>
    /// The bare arm, drawn as the game draws it, in every frame of every animation: along the middle of the forearm
    /// from above the wrist into the palm the skin runs on unbroken, with no outline across it where the hand meets
    /// the arm, whichever hand pose is shown and however the wrist turns.
    /// </summary>
    [Fact]
    public void The_forearm_runs_into_the_hand_with_no_line_across_the_wrist_in_any_frame()
    {
        // At this zoom 120 pixels show 30 built units, 15 to each side of the wrist. At a scale of
        // 1 the farthest sample, 14 units away at rest, lies 56 pixels from the middle, just
        // inside the picture.
        const float Zoom = 4;
        const int Size = 120;
        const float Outline = 0.66f;
        var data = BuiltFigures.Skeleton(FigureImporter.PlainBody);
        var scale = BuiltFigures.Scale;
        var skeleton = new Skeleton(data);
        // Gathered over both hands and all animations rather than asserted at once, so that one
        // run reports up to twelve places.
        List<string> seams = [];
        foreach (var side in new[] { "R", "L" })
        {
            // Points on the drawing's forearm, 14 above the wrist to 10 below it, where the hand lies over the arm's end.
            var (wrist, down) = (new Vector2(side == "R" ? 200 : -200, -682), Vector2.Normalize(new Vector2(side == "R" ? 60 : -60, 200)));
            var arm = skeleton.FindSlot($"arm{side}_down")!;
            // Each sample is tied once, at rest, to a triangle and its shares of the three
            // corners. The same shares of the deformed corners then tell where that spot of skin
            // has moved to in a frame.
            var places = Enumerable.Range(-14, 25).Select(step => Place(arm.Attachment!, (wrist + (down * step)) * scale)).ToList();
            foreach (var animation in data.Animations)
            {
                for (var time = 0f; time <= animation.Duration; time += 1 / 15f)
                {
                    animation.Sample(time, skeleton.Pose);
                    skeleton.PlaceBones();
                    var posed = new Vector2[arm.Attachment!.Vertices.Length];
                    skeleton.Deform(arm, arm.Attachment, posed);
                    var points = places.ConvertAll(place => (posed[place.A] * place.U) + (posed[place.B] * place.V) + (posed[place.C] * place.W));
                    // The steps start at -14, so index 14 is step 0, the wrist itself.
                    var centre = points[14];
                    var picture = Raster.Paint(Size, Size, canvas =>
                    {
                        // The transform set last acts on the drawing first: the wrist moves to the
                        // origin, is enlarged, then goes to the picture's middle. The pixel lookup
                        // below repeats this sum by hand, so the two must change together.
                        canvas.Translate(Size / 2, Size / 2);
                        canvas.Scale(Zoom);
                        canvas.Translate(-centre.X, -centre.Y);
                        SkeletonPicture.Draw(canvas, skeleton);
                    });
                    var darkest = points.Select((point, step) => (Light: Lightness(picture, ((point - centre) * Zoom) + new Vector2(Size / 2)), Step: step - 14)).MinBy(sample => sample.Light);
                    if (darkest.Light < Outline)
                    {
                        seams.Add($"{animation.Name} at {time:0.00} s, {side} hand, {darkest.Step} along the arm from the wrist: lightness {darkest.Light:0.00}");
                    }
                }
            }
        }

        Assert.True(seams.Count == 0, string.Join("\n", seams.Take(12)));
    }

    [Fact]
    public void Each_pet_animation_shows_one_whole_pet_and_no_other()
    {
        var pets = BuiltFigures.Skeleton(FigureImporter.Pets);
        var shown = pets.Animations.Select(animation =>
        {
            var skeleton = new Skeleton(pets);
            animation.Sample(animation.Duration / 2, skeleton.Pose);
            // The first four letters of a slot's name tell the pet. Single throws when no pet is
            // visible or when slots of two pets are.
            return skeleton.Slots.Where((slot, index) => slot.ColorIn(skeleton.Pose.Slots[index]).A > 0).Select(slot => slot.Data.Name[..4]).Distinct().Single();
        });

        Assert.Equal(["pet1", "pet2", "pet3", "pet4", "pet5", "pet6"], shown);
    }

    [Fact]
    public void The_figure_seen_from_behind_has_only_body_slots_so_dressing_her_clears_nothing_of_her()
    {
        var plain = BuiltFigures.Skeleton(FigureImporter.PlainBody);
        // A slot that is empty on the plain body stays out of the set, so a back figure with a
        // slot of that name fails the check.
        var body = plain.Slots.Where(slot => slot.AttachmentName != null).Select(slot => slot.Name).ToHashSet();

        Assert.All(BuiltFigures.Skeleton(FigureImporter.BackFigure).Slots, slot => Assert.Contains(slot.Name, body));
    }

    /// <summary>The triangle of a mesh at rest that holds the point, and the point's share of each corner.</summary>
    private static (int A, int B, int C, float U, float V, float W) Place(Attachment mesh, Vector2 point)
    {
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Triangles[i], mesh.Triangles[i + 1], mesh.Triangles[i + 2]);
            var (p, q, r) = (mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
            // Both shares are divided by the same signed area, so the triangle's winding does not
            // matter. For corners (0,0), (4,0), (0,4) and the point (1,2) the area term is 16, v
            // is 4/16, w is 8/16 and the first corner keeps 0.25.
            var area = Cross(q - p, r - p);
            var (v, w) = (Cross(point - p, r - p) / area, Cross(q - p, point - p) / area);
            // The edges count as inside, so a point on an edge that two triangles share goes to
            // the first one found.
            if (v >= 0 && w >= 0 && v + w <= 1)
            {
                return (a, b, c, 1 - v - w, v, w);
            }
        }

        throw new InvalidOperationException($"{mesh.Name} does not reach {point}");
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The mean of the red, green and blue of an opaque pixel, 0 to 1; nothing painted there counts as dark.</summary>
    private static float Lightness(Raster picture, Vector2 at)
    {
        // The casts drop fractions: in a picture 120 wide, (60.7, 2.3) is pixel 2 * 120 + 60 =
        // 300.
        var offset = (((int)at.Y * picture.Width) + (int)at.X) * Raster.BytesPerPixel;
        var pixel = picture.Pixels.AsSpan(offset, Raster.BytesPerPixel);
        // Even a slightly clear pixel reads as 0, so a gap in the skin is reported just as an
        // outline is.
        return pixel[3] < byte.MaxValue ? 0 : (pixel[0] + pixel[1] + pixel[2]) / (3f * byte.MaxValue);
    }

    /// <summary>
    /// Single throws unless the animation has exactly one turn timeline for the bone, so a bone
    /// that is never turned fails here.
    /// </summary>
    private static Timeline Turn(SkeletonAnimation animation, Rig rig, string bone) =>
        animation.Timelines.Single(line => line.Channel == Channels.Bone(rig.BoneIndex(bone), Channels.Turn));
}
