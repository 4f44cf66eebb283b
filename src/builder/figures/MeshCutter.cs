using Pomelune.Builder.Art;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Turns a slot's picture into what the runtime draws: a quad on one bone, or a grid mesh over the painted cells whose
/// corners take their weights from a field, so that neighbouring cells share corners and no joint can open.
/// </summary>
public static class MeshCutter
{
    /// <summary>Units between grid lines: fine enough for a knee to bend round, coarse enough to stay cheap.</summary>
    public const float Cell = 18;

    public static IEnumerable<MeshPiece> Cut(SlotPicture picture, RigSlot slot, Rig rig)
    {
        if (rig.BoneIndex(picture.Bind) is >= 0 and var bone)
        {
            return [Quad(picture, slot.Name, bone, rig)];
        }

        var field = rig.Fields[picture.Bind];
        var cells = PaintedCells(picture).ToList();
        if (slot.Lower is null || slot.At is null)
        {
            return [Mesh(picture, slot.Name, cells, field, rig)];
        }

        // Past the joint, a sleeve or an arm moves to the slot in front, so that a bent forearm passes over the body.
        var joint = rig.Bones[rig.BoneIndex(slot.At)].Position;
        var along = field.Strands[0].Along;
        bool IsLower((int X, int Y) cell) => Vector2.Dot(CellCentre(picture, cell) - joint, along) > 0;
        return
        [
            Mesh(picture, slot.Name, [.. cells.Where(cell => !IsLower(cell))], field, rig),
            Mesh(picture, slot.Lower, [.. cells.Where(IsLower)], field, rig),
        ];
    }

    private static MeshPiece Quad(SlotPicture picture, string slot, int bone, Rig rig)
    {
        var (origin, size) = (picture.Origin, picture.Size);
        Vector2[] corners = [origin, origin + size with { Y = 0 }, origin + size, origin + size with { X = 0 }];
        var relative = corners.Select(corner => corner - rig.Bones[bone].Position).ToArray();
        return new MeshPiece(slot, picture, relative, [.. corners.Select(corner => (corner - origin) * picture.Scale)], [0, 1, 2, 0, 2, 3], [], bone);
    }

    private static MeshPiece Mesh(SlotPicture picture, string slot, List<(int X, int Y)> cells, WeightField field, Rig rig)
    {
        var corners = new Dictionary<(int X, int Y), ushort>();
        List<Vector2> vertices = [];
        List<ushort> triangles = [];
        ushort Corner(int x, int y)
        {
            if (!corners.TryGetValue((x, y), out var index))
            {
                index = checked((ushort)vertices.Count);
                corners[(x, y)] = index;
                vertices.Add(picture.Origin + (new Vector2(x, y) * Cell));
            }

            return index;
        }

        foreach (var (x, y) in cells)
        {
            var (a, b, c, d) = (Corner(x, y), Corner(x + 1, y), Corner(x + 1, y + 1), Corner(x, y + 1));
            triangles.AddRange([a, b, c, a, c, d]);
        }

        var weights = vertices.SelectMany((vertex, index) =>
            field.Weigh(vertex, rig.Bones).Select(weight => new BoneWeight((ushort)index, (ushort)weight.Bone, weight.Share)));
        return new MeshPiece(slot, picture, [.. vertices], [.. vertices.Select(vertex => (vertex - picture.Origin) * picture.Scale)], [.. triangles], [.. weights], -1);
    }

    private static Vector2 CellCentre(SlotPicture picture, (int X, int Y) cell) => picture.Origin + ((new Vector2(cell.X, cell.Y) + new Vector2(0.5f)) * Cell);

    /// <summary>The cells of the grid, counted from the picture's corner, that hold any paint.</summary>
    private static IEnumerable<(int X, int Y)> PaintedCells(SlotPicture picture)
    {
        var raster = picture.Pixels;
        var step = Cell * picture.Scale;
        var (columns, rows) = ((int)MathF.Ceiling(raster.Width / step), (int)MathF.Ceiling(raster.Height / step));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (HasPaint(raster, (int)(column * step), (int)(row * step), (int)MathF.Ceiling((column + 1) * step), (int)MathF.Ceiling((row + 1) * step)))
                {
                    yield return (column, row);
                }
            }
        }
    }

    private static bool HasPaint(Raster raster, int left, int top, int right, int bottom)
    {
        for (var y = Math.Max(0, top); y < Math.Min(raster.Height, bottom); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(raster.Width, right); x++)
            {
                if (raster.Pixels[(((y * raster.Width) + x) * Raster.BytesPerPixel) + 3] != 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
