namespace Pomelune.Builder.Figures;

/// <summary>
/// Says how much each bone moves a point of a mesh. Along a strand a point belongs to one bone between joints and to both
/// within the child's blend of a joint; between two strands side by side it takes from both by its distance to each.
/// </summary>
public sealed class WeightField(string name, IReadOnlyList<WeightStrand> strands)
{
    private const float LeastShare = 0.01f;
    private const int MostBones = 4;

    private readonly WeightStrand[] strands = [.. strands.OrderBy(strand => strand.X)];

    public string Name { get; } = name;

    public IReadOnlyList<WeightStrand> Strands => strands;

    /// <summary>The bones that move the point, with shares that add up to one.</summary>
    public List<(int Bone, float Share)> Weigh(Vector2 point, IReadOnlyList<RigBone> bones)
    {
        var shares = new Dictionary<int, float>();
        var right = Array.FindIndex(strands, strand => strand.X >= point.X);
        if (right <= 0 || strands.Length == 1)
        {
            Add(shares, Along(right < 0 ? strands[^1] : strands[0], point, bones), 1);
        }
        else
        {
            var (a, b) = (strands[right - 1], strands[right]);
            var across = Smooth((point.X - a.X) / (b.X - a.X));
            Add(shares, Along(a, point, bones), 1 - across);
            Add(shares, Along(b, point, bones), across);
        }

        var kept = shares.Where(pair => pair.Value >= LeastShare).OrderByDescending(pair => pair.Value).Take(MostBones).ToList();
        var total = kept.Sum(pair => pair.Value);
        return kept.ConvertAll(pair => (pair.Key, pair.Value / total));
    }

    private static float Smooth(float share)
    {
        var t = Math.Clamp(share, 0, 1);
        return t * t * (3 - (2 * t));
    }

    private static void Add(Dictionary<int, float> shares, IEnumerable<(int Bone, float Share)> more, float part)
    {
        foreach (var (bone, share) in more)
        {
            shares[bone] = shares.GetValueOrDefault(bone) + (share * part);
        }
    }

    private static IEnumerable<(int Bone, float Share)> Along(WeightStrand strand, Vector2 point, IReadOnlyList<RigBone> bones)
    {
        var chain = strand.Bones;
        var place = Vector2.Dot(point, strand.Along);

        // Past joint i the point has left bone i for bone i + 1; "past" grows smoothly over the child's blend.
        var past = new float[chain.Length - 1];
        for (var i = 0; i < past.Length; i++)
        {
            var (upper, lower) = (bones[chain[i]], bones[chain[i + 1]]);
            var child = lower.Parent == chain[i] || IsBelow(lower, chain[i], bones) ? lower : upper;
            var blend = Math.Max(1, child.Blend);
            past[i] = Smooth((place - Vector2.Dot(child.Position, strand.Along) + blend) / (2 * blend));
        }

        for (var i = 0; i < chain.Length; i++)
        {
            var share = (i == 0 ? 1 : past[i - 1]) - (i == past.Length ? 0 : past[i]);
            if (share > 0)
            {
                yield return (chain[i], share);
            }
        }
    }

    private static bool IsBelow(RigBone bone, int ancestor, IReadOnlyList<RigBone> bones)
    {
        for (var parent = bone.Parent; parent >= 0; parent = bones[parent].Parent)
        {
            if (parent == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
