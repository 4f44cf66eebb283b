using Pomelune.Builder.Figures.Motion;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Builds the character's body skeletons from the rig, the body drawing and the animations: the plain body, and the body
/// dressed in the first row of the hair, outfit, shoes and make-up sheets, whose setup pose is a finished look by itself.
/// </summary>
public sealed class FigureImporter : IImporter
{
    public const string Body = "figure/body.svg";
    public const int PlainBody = 1690101;
    public const int DressedBody = 1000;

    /// <summary>The sheets whose first row the dressed body wears.</summary>
    public static readonly string[] DressedIn = ["hair", "outfit", "shoes", "makeup"];

    public IEnumerable<BuildJob> Plan(ContentFolder content) => !content.Exists(Body) || !content.Exists(Rig.Source) ? [] :
    [
        new BuildJob($"spine/{PlainBody}", Body, context => Build(context, PlainBody, [])),
        new BuildJob($"spine/{DressedBody}", Body, context => Build(context, DressedBody, DressedIn)),
    ];

    /// <summary>Adds a skeleton and its material at the paths where the game looks for skeleton <paramref name="id"/>.</summary>
    public static void Add(JobContext context, int id, SkeletonData data)
    {
        context.Add(AssetPaths.Skeleton(id.ToString(System.Globalization.CultureInfo.InvariantCulture)), data);
        context.Add(SkeletonMaterial(id), new Material { Shader = Shader.SkeletonGraphic });
    }

    public static string SkeletonMaterial(int id) => $"Assets/Vestaro/DynamicAssets/spine/{id}/magic_Material.mat";

    private static void Build(JobContext context, int id, string[] sheets)
    {
        var rig = Rig.Read(context.ReadText);
        var body = PaintedFigure.Paint(context, rig, Body);
        List<MeshPiece> pieces = [.. body.Pieces];
        foreach (var sheet in sheets.Where(sheet => context.Exists(Garment.SheetOf(sheet))))
        {
            var first = Garment.Read(sheet, context.ReadText(Garment.SheetOf(sheet))).FirstOrDefault()
                ?? throw new ContentException(Garment.SheetOf(sheet), "the dressed body wears the first row, and there is none");
            var worn = GarmentImporter.Paint(context, rig, first);
            pieces.RemoveAll(piece => rig.Slot(piece.Slot)?.Category == sheet);
            pieces.AddRange(worn.Pieces);
        }

        var named = pieces.Select(piece => piece.Slot).ToHashSet();
        Add(context, id, SkeletonAssembly.Build(rig, rig.Slots, pieces, named, Animations.Read(context, rig)));
    }
}
