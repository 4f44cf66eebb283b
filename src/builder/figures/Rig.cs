using System.Globalization;
using System.Xml.Linq;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>
/// The one rig that the body and every garment share (docs/figures.md). A "*" in a name stands for both sides: the
/// source writes R, at positive x, and the rig adds L as its mirror image, L first.
/// </summary>
public sealed class Rig
{
    public const string Source = "figure/rig.xml";

    private static readonly string[] Sides = ["L", "R"];

    private readonly Dictionary<string, int> boneIndex = [];
    private readonly Dictionary<string, RigSlot> slotByName = [];

    private Rig(XElement root)
    {
        Scale = Number(root, "scale", 1);
        if (Scale <= 0)
        {
            throw root.Fault($"the rig's scale must be above 0, not {Scale.ToString(CultureInfo.InvariantCulture)}");
        }

        foreach (var bone in root.Elements("bone"))
        {
            ReadBone(bone, -1, null);
        }

        foreach (var field in root.Elements("field"))
        {
            ReadField(field);
        }

        foreach (var slot in root.Elements("slot"))
        {
            ReadSlot(slot);
        }
    }

    public List<RigBone> Bones { get; } = [];

    /// <summary>From back to front.</summary>
    public List<RigSlot> Slots { get; } = [];

    public Dictionary<string, WeightField> Fields { get; } = [];

    /// <summary>
    /// How large the built skeletons are against the drawings: sources are drawn in figure space, and every skeleton of
    /// the rig, with its bones, pieces and motion, is that picture scaled about the feet.
    /// </summary>
    public float Scale { get; }

    /// <summary>The bones as skeletons carry them, at the rig's scale.</summary>
    public List<BoneData> BuiltBones() => [.. Bones.Select(bone => new BoneData(bone.Name, bone.Parent, bone.Position * Scale))];

    public static Rig Read(Func<string, string> readText, string file = Source) => new(Markup.Load(readText, file));

    /// <summary>The name with its "*" taken as one side, or unchanged.</summary>
    public static string Sided(string name, string? side) => side is null ? name : name.Replace("*", side, StringComparison.Ordinal);

    /// <summary>The names that a source name stands for.</summary>
    public static IEnumerable<(string Name, string? Side)> Expand(string name) =>
        name.Contains('*', StringComparison.Ordinal) ? Sides.Select(side => (Sided(name, side), (string?)side)) : [(name, null)];

    public static Vector2 Mirror(Vector2 point, string? side) => side == "L" ? point with { X = -point.X } : point;

    public int BoneIndex(string name) => boneIndex.TryGetValue(name, out var index) ? index : -1;

    public RigSlot? Slot(string name) => slotByName.GetValueOrDefault(name);

    public IEnumerable<RigSlot> SlotsOf(string category) => Slots.Where(slot => slot.Category == category);

    /// <summary>The bone that a slot is drawn with: its own bone, or the first of its field.</summary>
    public int AnchorOf(string bind) =>
        BoneIndex(bind) is >= 0 and var bone ? bone : Fields.TryGetValue(bind, out var field) ? field.Strands[0].Bones[0] : -1;

    private static float Number(XElement element, string name, float usual = 0) =>
        element.Attribute(name)?.Value is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : usual;

    private static Vector2? Point(XElement element, string name, string? side) =>
        element.Attribute(name)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var x, var y]
            ? Mirror(new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)), side)
            : null;

    private void ReadBone(XElement element, int parent, string? side)
    {
        var written = element.Attribute("name")?.Value ?? throw element.Fault("a bone needs a name");
        foreach (var (name, own) in side is null ? Expand(written) : [(Sided(written, side), side)])
        {
            if (boneIndex.ContainsKey(name))
            {
                throw element.Fault($"there are two bones named '{name}'");
            }

            var follow = Words(element, "follow").Chunk(2).Select(pair => (Sided(pair[0], own), float.Parse(pair[1], CultureInfo.InvariantCulture))).ToList();
            boneIndex[name] = Bones.Count;
            Bones.Add(new RigBone(
                name, parent, Mirror(new(Number(element, "x"), Number(element, "y")), own), Number(element, "blend"),
                Point(element, "tip", own), Number(element, "spring"), Number(element, "hang"), follow));
            foreach (var child in element.Elements("bone"))
            {
                ReadBone(child, boneIndex[name], own);
            }
        }
    }

    private void ReadField(XElement element)
    {
        var written = element.Attribute("name")?.Value ?? throw element.Fault("a field needs a name");
        foreach (var (name, side) in Expand(written))
        {
            List<WeightStrand> strands = [];
            foreach (var strand in element.Elements("strand"))
            {
                var chain = Words(strand, "bones");
                var x = Number(strand, "x");
                var along = Point(strand, "along", side) ?? Vector2.UnitY;

                // A strand of sided bones in a field of both sides is a pair of strands, one each side of the middle.
                foreach (var strandSide in side is null && chain.Any(bone => bone.Contains('*', StringComparison.Ordinal)) ? Sides.Cast<string?>() : [side])
                {
                    var at = strandSide == "L" ? -x : x;
                    strands.Add(new WeightStrand(at, Vector2.Normalize(along), [.. chain.Select(bone => Bone(strand, Sided(bone, strandSide)))]));
                }
            }

            Fields[name] = new WeightField(name, strands);
        }
    }

    private void ReadSlot(XElement element)
    {
        var written = element.Attribute("name")?.Value ?? throw element.Fault("a slot needs a name");
        foreach (var (name, side) in Expand(written))
        {
            var bind = Sided(element.Attribute("bind")?.Value ?? throw element.Fault($"slot '{name}' needs 'bind'"), side);
            if (AnchorOf(bind) < 0)
            {
                throw element.Fault($"slot '{name}' binds '{bind}', which is neither a bone nor a field");
            }

            var slot = new RigSlot(
                name,
                element.Attribute("category")?.Value ?? throw element.Fault($"slot '{name}' needs 'category'"),
                bind,
                element.Attribute("tinted")?.Value != "false",
                element.Attribute("hidden")?.Value == "true" || element.Attribute("alpha")?.Value == "0",
                element.Attribute("lower")?.Value is { } lower ? Sided(lower, side) : null,
                element.Attribute("at")?.Value is { } at ? Sided(at, side) : null);
            Slots.Add(slot);
            slotByName[name] = slot;
        }
    }

    private int Bone(XElement element, string name) => BoneIndex(name) is >= 0 and var index ? index : throw element.Fault($"there is no bone '{name}'");

    private static string[] Words(XElement element, string name) =>
        element.Attribute(name)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
}
