using System.Globalization;
using Pomelune.Builder.Figures.Motion;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Builds each row of the wardrobe sheets into a garment: a skeleton that names every slot of its category (empty where
/// the cut shows nothing, so that wearing it clears what another garment left there), its icon, and the hand item that
/// the presenter holds out, at ten times its id.
/// </summary>
public sealed class GarmentImporter : IImporter
{
    public const string IconFolder = "Assets/Vestaro/DynamicAssets/Ui/dresssuolve/";
    public const int HandItemFactor = 10;

    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        Garment.Categories.Where(category => content.Exists(Garment.SheetOf(category)))
            .SelectMany(category => Garment.Read(category, content.ReadText(Garment.SheetOf(category))))
            .Select(garment => new BuildJob($"spine/{garment.Id}", garment.Drawing, context => Build(context, garment)) { Fingerprint = garment.Row });

    /// <summary>Paints a garment's cut in its colours, refusing slots that its category does not own.</summary>
    public static PaintedFigure Paint(JobContext context, Rig rig, Garment garment)
    {
        if (!context.Exists(garment.Drawing))
        {
            throw new ContentException(garment.Sheet, $"line {garment.Line}: there is no drawing {garment.Drawing}");
        }

        var painted = PaintedFigure.Paint(context, rig, garment.Drawing, garment.Variables);
        if (painted.Named.Select(rig.Slot).FirstOrDefault(slot => slot!.Category != garment.Category) is { } stranger)
        {
            throw new ContentException(garment.Drawing, $"slot '{stranger.Name}' belongs to {stranger.Category}, not to {garment.Category}");
        }

        return painted;
    }

    /// <exception cref="ContentException">The garment does not name every slot of its category.</exception>
    public static void RefuseIncomplete(SkeletonData garment, Rig rig, string category, string file)
    {
        var named = garment.Slots.Where(slot => slot.AttachmentName != null).Select(slot => slot.Name).ToHashSet();
        var missing = rig.SlotsOf(category).Select(slot => slot.Name).Where(name => !named.Contains(name)).ToList();
        if (missing.Count > 0)
        {
            throw new ContentException(file, $"a {category} garment must name all its slots, and {string.Join(", ", missing)} are missing");
        }
    }

    private static void Build(JobContext context, Garment garment)
    {
        var rig = Rig.Read(context.ReadText);
        var painted = Paint(context, rig, garment);
        var slots = rig.SlotsOf(garment.Category).ToList();
        var skeleton = SkeletonAssembly.Build(rig, slots, painted.Pieces, slots.Select(slot => slot.Name).ToHashSet(), []);
        RefuseIncomplete(skeleton, rig, garment.Category, garment.Drawing);
        FigureImporter.Add(context, garment.Id, skeleton);

        var icon = GarmentIcon.Draw(rig, [.. Head(context, rig, garment), .. painted.Pictures], painted.Repainted);
        context.Add(IconFolder + garment.Id.ToString(CultureInfo.InvariantCulture) + ".png", new Sprite(icon) { Size = new(icon.Width, icon.Height) });
        if (GarmentIcon.HandItem(rig, icon) is { } handItem)
        {
            FigureImporter.Add(context, garment.Id * HandItemFactor, handItem);
        }
    }

    /// <summary>Hair is shown on a head with the first make-up's face, and make-up on the bare head.</summary>
    private static IEnumerable<SlotPicture> Head(JobContext context, Rig rig, Garment garment)
    {
        if (garment.Category is not ("hair" or "makeup"))
        {
            return [];
        }

        var head = PaintedFigure.Paint(context, rig, FigureImporter.Body).Pictures.Where(picture => IsHead(rig, picture));
        var face = garment.Category == "hair" && context.Exists(Garment.SheetOf("makeup"))
            ? Garment.Read("makeup", context.ReadText(Garment.SheetOf("makeup"))).Take(1).SelectMany(first => Paint(context, rig, first).Pictures)
            : [];
        return [.. head, .. face.Where(picture => !picture.Slot.StartsWith("eyeClosed", StringComparison.Ordinal) && picture.Slot != "mouthOpen")];
    }

    private static bool IsHead(Rig rig, SlotPicture picture) => rig.Slot(picture.Slot)?.Bind is "head" or "face" || picture.Slot.StartsWith("ear", StringComparison.Ordinal);
}
