using Pomelune.Builder.Figures.Motion;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Builds the skeletons that are drawn rather than listed in a sheet: the plain body; the body dressed in the first row
/// of the hair, outfit, shoes and make-up sheets, whose setup pose is a finished look by itself; the player's smaller
/// figure seen from behind; the pets; and the two locks over the offered garments.
/// </summary>
public sealed class FigureImporter : IImporter
{
    public const string Body = "figure/body.svg";
    public const int PlainBody = 1690101;
    public const int DressedBody = 1000;
    public const int BackFigure = 1100;
    public const int Pets = 1200;
    public const int LeftLock = 101;
    public const int RightLock = 102;

    /// <summary>The sheets whose first row the dressed body wears.</summary>
    public static readonly string[] DressedIn = ["hair", "outfit", "shoes", "makeup"];

    public static readonly IReadOnlyList<FigureSource> Sources =
    [
        new(PlainBody, Rig.Source, Body, Animations.Folder, []),
        new(DressedBody, Rig.Source, Body, Animations.Folder, DressedIn),
        new(BackFigure, "figure/back/rig.xml", "figure/back/body.svg", "figure/back/animations", []),
        new(Pets, "figure/pets/rig.xml", "figure/pets/pets.svg", "figure/pets/animations", []),
        new(LeftLock, Rig.Source, "figure/locks/left.svg", null, [], "lockL"),
        new(RightLock, Rig.Source, "figure/locks/right.svg", null, [], "lockR"),
    ];

    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        Sources.Where(source => content.Exists(source.Drawing) && content.Exists(source.Rig))
            .Select(source => new BuildJob($"spine/{source.Id}", source.Drawing, context => Build(context, source)));

    /// <summary>Adds a skeleton and its material at the paths where the game looks for skeleton <paramref name="id"/>.</summary>
    public static void Add(JobContext context, int id, SkeletonData data)
    {
        context.Add(AssetPaths.Skeleton(id.ToString(System.Globalization.CultureInfo.InvariantCulture)), data);
        context.Add(SkeletonMaterial(id), new Material { Shader = Shader.SkeletonGraphic });
    }

    public static string SkeletonMaterial(int id) => $"Assets/Vestaro/DynamicAssets/spine/{id}/magic_Material.mat";

    private static void Build(JobContext context, FigureSource source)
    {
        var rig = Rig.Read(context.ReadText, source.Rig);
        var body = PaintedFigure.Paint(context, rig, source.Drawing);
        List<MeshPiece> pieces = [.. body.Pieces];
        foreach (var sheet in source.Sheets.Where(sheet => context.Exists(Garment.SheetOf(sheet))))
        {
            var first = Garment.Read(sheet, context.ReadText(Garment.SheetOf(sheet))).FirstOrDefault()
                ?? throw new ContentException(Garment.SheetOf(sheet), "the dressed body wears the first row, and there is none");
            var worn = GarmentImporter.Paint(context, rig, first);
            pieces.RemoveAll(piece => rig.Slot(piece.Slot)?.Category == sheet);
            pieces.AddRange(worn.Pieces);
        }

        var slots = source.Category is { } category ? rig.SlotsOf(category) : rig.Slots;
        var named = source.Category is null ? pieces.Select(piece => piece.Slot).ToHashSet() : slots.Select(slot => slot.Name).ToHashSet();
        var animations = source.Animations is { } folder ? Animations.Read(context, rig, folder) : [];
        Add(context, source.Id, SkeletonAssembly.Build(rig, slots, pieces, named, animations));
    }
}
