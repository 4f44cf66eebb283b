/*
 * Loads every skeleton in the built spine bundles into a dictionary by id, then writes one PNG
 * after another from it. A sheet is a list of drawing actions, mostly made by Cell, and no figure
 * is posed until Sheet moves the canvas to a grid place and runs the action. Cell and Sheet must
 * be given the same scale, or the figures no longer fit their places. Heads and Icons skip the
 * skeletons and lay out sprites from the bundles through Tiles.
 */
using Pomelune.Builder.Art;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Skeletons;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Draws review sheets from the built bundles: every garment worn, random outfits on every skin tone, and each
/// animation as a strip of frames. Run the build first; the sheets show what the game will load.
/// </summary>
public sealed partial class ReviewCommand : ICommand
{
    /// <summary>The five skin tones that the body is painted to take, fair to deep.</summary>
    public static readonly string[] SkinTones = ["fde7da", "f4cdb0", "dca47c", "b57a52", "7d4a33"];

    /// <summary>
    /// Pixels per figure unit at scale 1: a cell 300 pixels wide shows about 937 units. Cell
    /// multiplies it by the sheet's own scale.
    /// </summary>
    private const float FigureScale = 0.32f;
    private const int CellWidth = 300;
    private const int CellHeight = 640;
    private const int Columns = 8;
    /// <summary>
    /// Also the column count of the strip and motion sheets, which gives each animation or dance a
    /// row of its own.
    /// </summary>
    private const int Frames = 8;
    private const int OutfitsPerTone = 6;
    private const int IconColumns = 12;

    /// <summary>Garments are numbered from their slot, 2 (hair) to 7 (make-up), times a thousand.</summary>
    private const int FirstGarment = 2000;
    /// <summary>
    /// Run excludes both bounds, so ids 2001 to 7999 count as garments and ByCategory's division by
    /// 1000 yields groups 2 to 7.
    /// </summary>
    private const int LastGarment = 8000;

    /// <summary>Big enough to see every outline at the size that the game shows it.</summary>
    private const float PortraitScale = 3;
    private const float StripScale = 1.5f;

    /// <summary>
    /// An animation that the body lacks leaves its cell in the standing pose instead of failing.
    /// The length sets the columns of the bend sheets, so a new moment widens them and they stay
    /// one row.
    /// </summary>
    private static readonly (string Name, float Time)[] Bent = [("action_clap", 0.42f), ("dance_pop", 0), ("pose_star", 1), ("idle_dress", 1), ("dance_disco", 1), ("action_wave", 0.55f), ("present_cheer", 0.45f), ("dance_disco", 2)];

    /// <summary>
    /// Fractions of an animation's duration: one lasting 2 is sampled at 0.6 and 1.4. Two shares in
    /// eight columns put four animations on a row and never split a pair.
    /// </summary>
    private static readonly float[] MotionShares = [0.3f, 0.7f];

    private static readonly SKColor Ground = new(0xF6, 0xEE, 0xF6);

    public string Name => "review";

    public string Usage => "[FOLDER] [ID[+ID...]...] - draws garment, outfit and animation sheets from the built content (default: artifacts/review), and a close-up of each garment or set named";

    public void Run(string[] args, Workspace workspace)
    {
        // The first argument is always the folder, so ids can only be named after one.
        var folder = Directory.CreateDirectory(args.FirstOrDefault() ?? Path.Join(workspace.Repository, "artifacts", "review")).FullName;
        var bundles = Path.Join(workspace.Output, "AssetBundle", "Android");
        var skeletons = Load(bundles);
        if (!skeletons.TryGetValue(FigureImporter.DressedBody, out var dressed) || !skeletons.TryGetValue(FigureImporter.PlainBody, out var plain))
        {
            throw new ContentException(FigureImporter.Body, "there is no body in the built content; build first");
        }

        var portraits = Portraits(skeletons, plain, dressed);
        Sheet(Path.Join(folder, "figure.png"), portraits, portraits.Count, PortraitScale);
        // Bends starts with the standing body, which figure.png already shows, so it is skipped
        // here.
        Sheet(Path.Join(folder, "bends.png"), [.. Bends(plain).Skip(1)], Bent.Length, PortraitScale);
        // Sorted because Outfits and Motion pick by index from a fixed seed: the same garments
        // then give the same outfits on each run, and sheets can be compared.
        var garments = skeletons.Where(pair => pair.Key is > FirstGarment and < LastGarment).OrderBy(pair => pair.Key).ToList();
        Sheet(Path.Join(folder, "garments.png"), [.. garments.Select(pair => Cell(dressed, skeleton => SkeletonPicture.Wear(skeleton, pair.Value)))]);
        Sheet(Path.Join(folder, "outfits.png"), [.. Outfits(dressed, plain, garments)]);
        Sheet(Path.Join(folder, "motion.png"), [.. Motion(dressed, garments)], Frames, StripScale);
        var animated = skeletons.Where(pair => pair.Key is FigureImporter.BackFigure or FigureImporter.Pets).Select(pair => pair.Value).Prepend(dressed);
        foreach (var data in animated)
        {
            foreach (var animation in data.Animations)
            {
                Sheet(Path.Join(folder, $"{data.Name}-{animation.Name}.png"), [.. Strip(data, animation)], Frames, StripScale);
            }
        }

        foreach (var id in args.Skip(1))
        {
            // An argument such as 2001+5003 is one set worn together. The list is built at once,
            // so an unknown id throws before either sheet of that set is drawn.
            var worn = id.Split('+').Select(part => Garment(skeletons, part)).ToList();
            void Dress(Skeleton skeleton) => worn.ForEach(garment => SkeletonPicture.Wear(skeleton, garment));
            Sheet(Path.Join(folder, $"wear-{id}.png"), [.. Bends(dressed, Dress)], Bent.Length + 1, PortraitScale);
            Sheet(Path.Join(folder, $"wear-{id}-motion.png"), [.. Moments(dressed, Dress)], Frames, StripScale);
        }

        Heads(Path.Join(bundles, "headicon.ab"), Path.Join(folder, "heads.png"));
        Icons(bundles, Path.Join(folder, "icons.png"));
        Console.WriteLine($"Review sheets are in {folder}");
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign, a space or the empty part in "2001+" is
    /// refused like an unknown id.
    /// </summary>
    private static SkeletonData Garment(Dictionary<int, SkeletonData> skeletons, string id) =>
        int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number) && skeletons.TryGetValue(number, out var found)
            ? found
            : throw new ContentException(FigureImporter.Body, $"there is no garment '{id}' in the built content");

    /// <summary>The plain and the dressed body, the presenter at work and the player seen from behind, large.</summary>
    private static List<Action<SKCanvas>> Portraits(Dictionary<int, SkeletonData> skeletons, SkeletonData plain, SkeletonData dressed)
    {
        List<Action<SKCanvas>> portraits =
        [
            Cell(plain, _ => { }, PortraitScale),
            Cell(dressed, _ => { }, PortraitScale),
            Cell(dressed, skeleton => Present(skeleton, skeletons), PortraitScale),
        ];
        if (skeletons.TryGetValue(FigureImporter.BackFigure, out var back))
        {
            portraits.Add(Cell(back, _ => { }, PortraitScale));
        }

        return portraits;
    }

    /// <summary>The presenter as the level screen shows her: holding out two garments, both locked.</summary>
    private static void Present(Skeleton skeleton, Dictionary<int, SkeletonData> skeletons)
    {
        if (skeleton.Data.FindAnimation("present_wait") is { } holding)
        {
            holding.Sample(0, skeleton.Pose);
        }

        foreach (var lockId in new[] { FigureImporter.LeftLock, FigureImporter.RightLock }.Where(skeletons.ContainsKey))
        {
            SkeletonPicture.Wear(skeleton, skeletons[lockId]);
        }

        // Hand items carry their garment's id times ten, so garment 2001 is held out as 20010. The
        // two lowest ids are taken; with fewer, Zip stops early and a hand stays as it was.
        var items = skeletons.Keys.Where(id => id >= 10000 && id % GarmentImporter.HandItemFactor == 0).Order().Take(2).ToList();
        foreach (var (id, slot) in items.Zip(["iconL", "iconR"]))
        {
            skeleton.FindSlot(slot)!.Attachment = skeletons[id].SetupAttachment(0);
        }
    }

    private static void Heads(string bundle, string file)
    {
        if (File.Exists(bundle))
        {
            using var heads = new BundleFile(bundle, 8);
            // Tiles caps the columns at the number of sprites, so the maximum means a single row.
            Tiles(file, [.. heads.Paths.Order(StringComparer.Ordinal).Select(path => ReadSprite(heads, path))], int.MaxValue);
        }
    }

    /// <summary>Every garment's icon, as the dress-up panel lists it.</summary>
    private static void Icons(string bundles, string file)
    {
        List<(string Path, Engine.Drawing.Sprite Sprite)> icons = [];
        foreach (var name in Directory.GetFiles(bundles, "spine_*.ab"))
        {
            using var bundle = new BundleFile(name, 8);
            // AddRange runs the query here, while the bundle is still open; a query kept for later
            // would read from a disposed one.
            icons.AddRange(bundle.Paths.Where(path => path.StartsWith(GarmentImporter.IconFolder, StringComparison.Ordinal)).Select(path => (path, ReadSprite(bundle, path))));
        }

        Tiles(file, [.. icons.OrderBy(icon => icon.Path, StringComparer.Ordinal).Select(icon => icon.Sprite)], IconColumns);
    }

    private static Engine.Drawing.Sprite ReadSprite(BundleFile bundle, string path)
    {
        var sprite = new Engine.Drawing.Sprite();
        using var reader = new AssetReader(bundle.Read(path).Bytes, (_, _) => throw new InvalidOperationException("a sprite names no other asset"));
        sprite.Read(reader);
        return sprite;
    }

    private static void Tiles(string file, List<Engine.Drawing.Sprite> sprites, int columns)
    {
        // Max throws on an empty list, and the row count would divide by zero.
        if (sprites.Count == 0)
        {
            return;
        }

        var (width, height) = (sprites.Max(sprite => sprite.Texture.Width) + 16, sprites.Max(sprite => sprite.Texture.Height) + 16);
        var across = Math.Min(columns, sprites.Count);
        // The division rounds up: 30 sprites in 12 columns take 3 rows. The 16 added to the
        // largest sprite leaves a margin of 8 on each side.
        Raster.Paint(across * width, ((sprites.Count + across - 1) / across) * height, canvas =>
        {
            canvas.Clear(Ground);
            for (var i = 0; i < sprites.Count; i++)
            {
                canvas.DrawImage(sprites[i].Texture.Image, (i % across * width) + 8, (i / across * height) + 8, SKSamplingOptions.Default);
            }
        }).SavePng(file);
    }

    private static Dictionary<int, SkeletonData> Load(string bundles)
    {
        var found = new Dictionary<int, SkeletonData>();
        foreach (var file in Directory.GetFiles(bundles, "spine_*.ab"))
        {
            using var bundle = new BundleFile(file, 8);
            foreach (var path in bundle.Paths.Where(path => bundle.KindOf(path) == nameof(SkeletonData)))
            {
                var entry = bundle.Read(path);
                var data = new SkeletonData();
                using var reader = new AssetReader(entry.Bytes, (_, _) => throw new InvalidOperationException("a skeleton names no other asset"));
                data.Read(reader);
                // The folder that holds the asset is its id, for instance 2001. It serves as the
                // dictionary key and, for animated figures, as the start of the sheet's file name.
                // A folder that is not a number makes the parse throw.
                data.Name = path.Split('/')[^2];
                found[int.Parse(data.Name, System.Globalization.CultureInfo.InvariantCulture)] = data;
            }
        }

        return found;
    }

    private static void Sheet(string file, List<Action<SKCanvas>> cells, int columns = Columns, float scale = 1)
    {
        // At least one row, so that an empty list still gives a blank image with some height.
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        var (width, height) = ((int)(CellWidth * scale), (int)(CellHeight * scale));
        Raster.Paint(columns * width, rows * height, canvas =>
        {
            canvas.Clear(Ground);
            for (var i = 0; i < cells.Count; i++)
            {
                // Cell moves and scales the canvas without undoing it, so each cell is wrapped
                // here; otherwise the shifts would add up from one to the next.
                canvas.Save();
                canvas.Translate(i % columns * width, i / columns * height);
                cells[i](canvas);
                canvas.Restore();
            }
        }).SavePng(file);
    }
}
