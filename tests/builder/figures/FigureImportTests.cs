/*
 * Runs the figure and garment importers on a small fixture to check that faulty content is refused
 * with its file and reason, and that good content gives garments, icons and limbs that hold up
 * when worn or bent. A test that builds first changes the fixture's files, then builds, then loads
 * the results from the bundles. The checks of an incomplete garment and of the line where meshes
 * are cut need only the rig, so they call the importer code directly. Checks of posed shapes end
 * in Posed, which gives a slot's vertices as the bones now stand.
 */
using Pomelune.Builder;
using Pomelune.Builder.Art;
using Pomelune.Builder.Figures;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Builder.Figures;

public class FigureImportTests
{
    [Theory]
    [InlineData("wardrobe/outfit/full.svg", """<svg><g slot="shoe*"><rect width="9" height="9"/></g></svg>""", "wardrobe/outfit/full.svg", "slot 'shoeL' belongs to shoes, not to outfit")]
    [InlineData("wardrobe/outfit/full.svg", """<svg><g slot="cape"><rect width="9" height="9"/></g></svg>""", "wardrobe/outfit/full.svg", "the rig has no slot 'cape'")]
    [InlineData("wardrobe/outfit/full.svg", """<svg><g slot="top" bind="tail"><rect width="9" height="9"/></g></svg>""", "wardrobe/outfit/full.svg", "neither a bone nor a field")]
    [InlineData("wardrobe/outfit/full.svg", """<svg><g slot="top"><rect x="-700" width="200" height="9"/></g></svg>""", "wardrobe/outfit/full.svg", "slot 'top' reaches past the figure's page")]
    [InlineData("wardrobe/outfit.csv", "id,cut,main\n3001,gone,#ff0000\n", "wardrobe/outfit.csv", "line 2: there is no drawing wardrobe/outfit/gone.svg")]
    [InlineData("wardrobe/outfit.csv", "id,cut,main\n3001,full,red\n", "wardrobe/outfit.csv", "line 2: main 'red' is not #rrggbb")]
    [InlineData("wardrobe/outfit.csv", "id,cut,main\nabc,full,#ff0000\n", "wardrobe/outfit.csv", "line 2: a garment needs a whole-number id and a cut")]
    [InlineData("wardrobe/outfit.csv", "id,cut,main\n3001,full,#ff0000\n4002,full,#ff0000\n", "wardrobe/outfit.csv", "line 3: the ids of outfit run from 3001 to 3999, not 4002")]
    public void A_faulty_garment_fails_the_build_with_its_file_and_the_reason(string path, string text, string file, string reason) => Isolated(() =>
    {
        using var fixture = new FigureFixture();
        fixture.Write(path, text);

        // The dressed body wears the first row too, and may fail with it.
        var thrown = Assert.ThrowsAny<Exception>(fixture.Build);
        // The build may throw one fault by itself or several in an AggregateException; both are
        // turned into a list so that each fault is checked.
        var faults = thrown is AggregateException many ? many.InnerExceptions : [thrown];

        // The casts make any other kind of exception fail the test, and every fault has to name
        // the expected file, not just one of them.
        Assert.All(faults, fault => Assert.Equal((file, true), (((ContentException)fault).File, ((ContentException)fault).Reason.Contains(reason, StringComparison.Ordinal))));
    });

    [Fact]
    public void A_garment_that_does_not_name_every_slot_of_its_category_is_refused() => Isolated(() =>
    {
        using var fixture = new FigureFixture();
        var rig = fixture.ReadRig();
        // The fixture's outfit category has the slots skirt and top. This garment names only top,
        // so the refusal has to mention skirt.
        var garment = new SkeletonData { Slots = [new SlotData("top", 1, "top")] };

        var fault = Assert.Throws<ContentException>(() => GarmentImporter.RefuseIncomplete(garment, rig, "outfit", "wardrobe/outfit/cut.svg"));

        Assert.Equal("wardrobe/outfit/cut.svg", fault.File);
        Assert.Contains("skirt", fault.Reason);
    });

    [Fact]
    public void Wearing_a_garment_replaces_exactly_the_slots_of_its_category_and_clears_what_it_does_not_show() => Isolated(() =>
    {
        using var fixture = new FigureFixture();
        fixture.Build();
        var character = new Skeleton(fixture.Skeleton(FigureImporter.DressedBody));
        // Taken before anything is worn, because Wear changes the character's slots in place.
        var before = character.Slots.ToDictionary(slot => slot.Data.Name, slot => slot.Attachment);
        var (full, short_) = (fixture.Skeleton(3001), fixture.Skeleton(3002));

        // The full outfit goes on first so that there is a skirt for the short one to clear.
        SkeletonPicture.Wear(character, full);
        SkeletonPicture.Wear(character, short_);

        Assert.Equal(["skirt", "top"], short_.Slots.Select(slot => slot.Name));
        Assert.Null(character.FindSlot("skirt")!.Attachment);
        // The garment's slots are skirt and top in that order, so index 1 is the top.
        Assert.Equal(short_.DefaultSkin.GetAttachment(1, "top"), character.FindSlot("top")!.Attachment);
        Assert.All(character.Slots.Where(slot => slot.Data.Name is not ("skirt" or "top")), slot => Assert.Same(before[slot.Data.Name], slot.Attachment));
        // If the character had no shoes to begin with, the check above would compare null with
        // null and prove nothing about them.
        Assert.NotNull(before["shoeR"]);
    });

    [Fact]
    public void A_garment_comes_with_its_icon_and_a_hand_item_that_sits_on_either_bubble() => Isolated(() =>
    {
        using var fixture = new FigureFixture();
        fixture.Build();

        var icon = fixture.Load<Sprite>(3001, GarmentImporter.IconFolder + "3001.png");
        // The hand item's id is the garment's with a 0 added, 3001 to 30010, and it is stored in
        // the garment's bundle.
        var item = fixture.Skeleton(30010, bundleOf: 3001);
        var quad = item.SetupAttachment(0)!;

        Assert.Equal((GarmentIcon.Pixels, GarmentIcon.Pixels), (icon.Texture.Width, icon.Texture.Height));
        Assert.Equal(["icon"], item.Slots.Select(slot => slot.Name));
        Assert.Empty(quad.Weights);
        // The corners average to the origin, so the picture is centred on whatever point it is
        // hung from and needs no offset for either bubble.
        Assert.Equal(Vector2.Zero, quad.Vertices.Aggregate(Vector2.Add) / quad.Vertices.Length);
        using var bundle = fixture.Bundle(3001);
        Assert.Contains(FigureImporter.SkeletonMaterial(30010), bundle.Paths);
    });

    [Fact]
    public void A_small_piece_is_painted_again_at_the_size_its_icon_shows_it_so_its_edges_stay_sharp() => Isolated(() =>
    {
        // Shoes six units square: the icon shows them a dozen times larger than the figure's pictures are painted.
        using var fixture = new FigureFixture();
        fixture.Write("wardrobe/shoes/flat.svg", """<svg><g slot="shoe*"><rect x="38" y="-6" width="6" height="6" fill="{main}"/></g></svg>""");
        fixture.Build();

        var icon = fixture.Load<Sprite>(4001, GarmentImporter.IconFolder + "4001.png").Texture;
        // Counts the half-clear pixels along the middle row. A small picture blown up would smear
        // each edge over many pixels; one painted at its final size leaves only a few at each edge
        // the row crosses.
        var blurred = Enumerable.Range(0, icon.Width).Count(x => icon.GetPixel(x, icon.Height / 2).A is > 0.1f and < 0.9f);

        Assert.Contains(Enumerable.Range(0, icon.Width), x => icon.GetPixel(x, icon.Height / 2).A > 0.99f);
        Assert.InRange(blurred, 1, 10);
    });

    [Fact]
    public void A_limb_split_at_its_joint_stays_joined_and_unbroken_when_the_joint_bends() => Isolated(() =>
    {
        using var fixture = new FigureFixture();
        fixture.Build();
        var skeleton = new Skeleton(fixture.Skeleton(FigureImporter.PlainBody));
        var (leg, foot) = (skeleton.FindSlot("legR")!, skeleton.FindSlot("footR")!);
        var shin = skeleton.Data.Bones.FindIndex(bone => bone.Name == "shinR");
        var rest = Posed(skeleton, leg);

        skeleton.Pose.Bones[shin].Turn = 100;
        skeleton.PlaceBones();
        var (bentLeg, bentFoot) = (Posed(skeleton, leg), Posed(skeleton, foot));

        // The two parts share the vertices along the cut, so the knee cannot open between them.
        var cut = leg.Attachment!.Vertices.Intersect(foot.Attachment!.Vertices).ToList();
        // Without a shared vertex the loop below would run no checks and the test would pass.
        Assert.NotEmpty(cut);
        foreach (var vertex in cut)
        {
            // The two meshes number their vertices differently, so the shared point is looked up
            // in each by its place at rest.
            Assert.Equal(bentLeg[Array.IndexOf(leg.Attachment.Vertices, vertex)], bentFoot[Array.IndexOf(foot.Attachment.Vertices, vertex)]);
        }

        // Within a part the mesh bends round the joint: no edge tears open to many times its length.
        var triangles = leg.Attachment.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            foreach (var (a, b) in new[] { (triangles[i], triangles[i + 1]), (triangles[i + 1], triangles[i + 2]), (triangles[i + 2], triangles[i]) })
            {
                // Each edge is measured against its own length at rest: one of 10 units may become
                // 2 to 25 long.
                Assert.InRange(Vector2.Distance(bentLeg[a], bentLeg[b]), 0.2f * Vector2.Distance(rest[a], rest[b]), 2.5f * Vector2.Distance(rest[a], rest[b]));
            }
        }
    });

    [Fact]
    public void Cloth_and_the_limb_under_it_part_at_the_joint_along_the_same_line_wherever_their_pictures_begin()
    {
        using var fixture = new FigureFixture();
        var rig = fixture.ReadRig();
        var leg = rig.Slot("legR")!;

        // A boot shaft painted from a little lower than the leg: were each grid laid from its own picture's corner,
        // the leg's lower part would begin above the boot's and show in front of it.
        List<(float Top, float Bottom)> cuts = [];
        foreach (var top in new[] { -200f, -193f, -188.4f })
        {
            // Every pixel is opaque, so the cut depends on the joint and the grid and not on a
            // painted outline.
            var pixels = Enumerable.Repeat((byte)255, 30 * 150 * Raster.BytesPerPixel).ToArray();
            var picture = new SlotPicture(leg.Name, leg.Bind, new Raster(30, 150, pixels), new Vector2(16, top), 1);
            var pieces = MeshCutter.Cut(picture, leg, rig).ToList();
            Assert.Equal(["legR", "footR"], pieces.Select(piece => piece.Slot));
            // Y grows downwards, so the lowest Y of the foot piece is its top edge and the highest
            // Y of the leg piece is its bottom edge.
            cuts.Add((pieces[1].Vertices.Min(vertex => vertex.Y), pieces[0].Vertices.Max(vertex => vertex.Y)));
        }

        Assert.All(cuts, cut => Assert.Equal(cuts[0], cut));
        // The line before shows that the cut does not move with the picture; this one shows that
        // the two parts meet there with no gap or overlap.
        Assert.Equal(cuts[0].Top, cuts[0].Bottom);
    }

    [Fact]
    public void A_rigs_scale_shrinks_every_pose_of_the_figure_about_her_feet_with_her_garments_and_hand_items() => Isolated(() =>
    {
        // A walk that shifts the hips as well as turning the legs, since shifts are distances and turns are not.
        const string Walk = """
            <animations>
              <pose name="stride"><bone name="hips" x="14" y="-9"/><bone name="thigh*" turn="-25"/><bone name="shin*" turn="30"/></pose>
              <animation name="walk" duration="2" loop="false"><key at="0"/><key at="1" pose="stride"/><key at="2"/></animation>
            </animations>
            """;
        using var full = new FigureFixture();
        using var half = new FigureFixture();
        full.Write("figure/animations/walk.xml", Walk);
        half.Write("figure/animations/walk.xml", Walk);
        // The rig is the full one with only the scale added, so any difference between the two
        // results comes from the scale. It has to be written before the build.
        half.Write("figure/rig.xml", File.ReadAllText(Path.Join(full.Content, "figure/rig.xml")).Replace("<rig>", "<rig scale=\"0.5\">", StringComparison.Ordinal));
        full.Build();
        half.Build();

        Vector2[] Drawn(FigureFixture fixture)
        {
            var data = fixture.Skeleton(FigureImporter.PlainBody);
            var skeleton = new Skeleton(data);
            foreach (var (index, garment) in new[] { fixture.Skeleton(3001), fixture.Skeleton(30010, bundleOf: 3001) }
                .SelectMany(garment => garment.Slots.Select((slot, index) => (index, garment))))
            {
                // Pieces are matched to the body's slots by name. A garment slot with no picture
                // leaves the body's slot as it was.
                if (garment.SetupAttachment(index) is { } piece && skeleton.FindSlot(garment.Slots[index].Name) is { } slot)
                {
                    slot.Attachment = piece;
                }
            }

            // At 1.3 s the figure is between the stride at 1 and rest at 2, so the hips are
            // shifted and the legs turned at the same time.
            data.FindAnimation("walk")!.Sample(1.3f, skeleton.Pose);
            return [.. skeleton.Slots.Where(slot => slot.Attachment is not null).SelectMany(slot => Posed(skeleton, slot))];
        }

        var (large, small) = (Drawn(full), Drawn(half));
        Assert.Equal(large.Length, small.Length);
        // Makes sure that the upper body is among the points, so the comparison covers more than
        // legs.
        Assert.Contains(large, point => point.Y < -250);
        for (var i = 0; i < large.Length; i++)
        {
            // The scale works about the origin, at her feet: (30, -200) has to land on (15, -100).
            // A hip shift left at its full distance would miss by far more than the 0.01 allowed
            // for rounding.
            Assert.True(Vector2.Distance(large[i] * 0.5f, small[i]) < 0.01f, $"point {i}: {small[i]} is not half of {large[i]}");
        }
    });

    /// <summary>
    /// Bones are placed first because Deform works from where they stand, so a change to the pose
    /// needs no separate call. The slot must have an attachment. Each call returns a new array, so
    /// a result taken at rest survives later poses.
    /// </summary>
    private static Vector2[] Posed(Skeleton skeleton, Slot slot)
    {
        skeleton.PlaceBones();
        var posed = new Vector2[slot.Attachment!.Vertices.Length];
        skeleton.Deform(slot, slot.Attachment, posed);
        return posed;
    }
}
