/*
 * Maps shares across and down onto the space between two curves, and builds outline, hollows,
 * creases and ridges from that map. At does the mapping; Fall, Side and Hem trace lines through
 * it, and Droop makes the hem wave between hollows. The constructor fixes the hollows once, so
 * that the parts agree with each other. They run from left to right, which Droop and Ridges rely
 * on.
 */
namespace Pomelune.Builder.Art.Brushes;

/// <summary>The geometry of hanging cloth. A place on it is a share across, from the left, and a share down.</summary>
internal sealed class Drapery
{
    private readonly Curve top;
    private readonly Curve hem;
    private readonly float bell;
    private readonly float wave;
    private readonly bool isPleated;
    private readonly Hollow[] hollows;

    public Drapery(Mark mark, Curve top, Curve hem, int folds, float wave)
    {
        (this.top, this.hem, this.wave) = (top, hem, wave);
        bell = mark.Number("bell", 0);
        isPleated = mark.Text("pleated") == "true";
        // At least two folds means at least one hollow, as n folds have n - 1 hollows between
        // them.
        folds = Math.Max(2, folds);
        FoldWidth = hem.Length / folds;
        var (dice, unrest) = (mark.Dice(), isPleated ? 0 : 1f);
        // A shift of at most 0.17 of a fold cannot make neighbours swap places or leave the range
        // 0 to 1. Pleats draw the same random numbers but multiply them by zero. Another order of
        // draws would change the cloth for a given seed.
        hollows =
        [
            .. Enumerable.Range(1, folds - 1).Select(fold => new Hollow(
                Foreshortened((fold + (dice.Between(-0.17f, 0.17f) * unrest)) / folds),
                (0.13f + (dice.Between(0, 0.07f) * unrest)) / folds,
                dice.Between(0.02f, 0.4f) * unrest)),
        ];
    }

    public float FoldWidth { get; }

    /// <summary>
    /// Goes round from the top right: back along the top, down the left side, along the hem and up
    /// the right side. Droop is zero at both ends, so the hem meets the sides.
    /// </summary>
    public string Outline() => Curve.Line([.. Enumerable.Reverse(top.Points), .. Fall(0).Points, .. Hem(0), .. Enumerable.Reverse(Fall(1).Points)]) + "Z";

    /// <summary>The waving lower edge, or a line that follows it further up.</summary>
    public IEnumerable<Vector2> Hem(float inset) =>
        Curve.Trace(across => At(across, 1 + ((Droop(across) - inset) / Math.Max(1, Vector2.Distance(top.At(across), hem.At(across))))), hollows.Length * 32).Points;

    public IEnumerable<string> Hollows() => hollows.Select(hollow => Curve.Line([.. Side(hollow, -1).Points, .. Enumerable.Reverse(Side(hollow, 1).Points)]) + "Z");

    /// <summary>
    /// The first crease follows the hollow's edge nearer the middle. The second falls from the top
    /// beside it, and is shorter where the hollow starts lower: a Start of 0.4 ends it at 0.18.
    /// </summary>
    public IEnumerable<string> Creases() => hollows.SelectMany(hollow => new[]
    {
        Side(hollow, hollow.Across < 0.5f ? 1 : -1).Taper(2.2f, 0.85f),
        Fall(hollow.Across + (hollow.Half * 2.4f)).Part(0, isPleated ? 0.01f : 0.42f - (hollow.Start * 0.6f)).Taper(2.2f, 0.1f),
    });

    public IEnumerable<string> Ridges() =>
        hollows.Select(hollow => hollow.Across).Prepend(0).Zip(hollows.Select(hollow => hollow.Across).Append(1), (left, right) =>
            Fall(float.Lerp(left, right, 0.45f)).Part(0.08f, 1).Taper(hem.Length * (right - left) * 0.3f, 0.7f));

    // Folds crowd towards the sides, where the cloth turns away.
    private static float Foreshortened(float across) => float.Lerp(across, 0.5f - (float.CosPi(across) / 2), 0.3f);

    /// <summary>
    /// The drop in units below the hem curve: zero at a hollow, the full wave halfway to the next.
    /// With no hollow to the left, the default struct gives 0. Pleats make straight teeth of half
    /// the wave, mirrored about the middle.
    /// </summary>
    private float Droop(float across)
    {
        var left = hollows.LastOrDefault(hollow => hollow.Across <= across).Across;
        var right = hollows.FirstOrDefault(hollow => hollow.Across > across, new(1, 0, 0)).Across;
        var share = (across - left) / (right - left);
        if (isPleated)
        {
            return wave * 0.5f * (left + right < 1 ? share : 1 - share);
        }

        var rise = Math.Min(share, 1 - share);
        var shoulder = Math.Clamp((rise - 0.06f) / 0.2f, 0, 1);
        return wave * ((0.6f * shoulder * shoulder * (3 - (2 * shoulder))) + (0.4f * float.SinPi(share)));
    }

    /// <summary>
    /// Both sides begin at one point and spread downwards, going past the hem curve by about the
    /// wave, the furthest that Droop reaches.
    /// </summary>
    private Curve Side(Hollow hollow, int side) =>
        Curve.Trace(share => At(hollow.Across + (side * hollow.Half * share), float.Lerp(hollow.Start, 1 + (wave / Math.Max(1, Fall(hollow.Across).Length)), share)), 16);

    private Curve Fall(float across) => Curve.Trace(down => At(across, down));

    private Vector2 At(float across, float down)
    {
        var (from, reach) = (top.At(across), hem.At(across) - top.At(across));
        var rest = Math.Max(0, 1 - down);
        // Bell moves x alone and vanishes at top and hem. With bell 1, halfway down, x has covered
        // 0.5 + 0.39 of its way. Beyond the hem the line runs straight on.
        return from + (reach * new Vector2(down + (bell * rest * (1 - (rest * rest * rest)) * 0.9f), down));
    }

    private readonly record struct Hollow(float Across, float Half, float Start);
}
