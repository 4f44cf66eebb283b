using Pomelune.Builder.Art;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Turns a slot's picture into what the runtime draws: a quad on one bone, or a grid mesh over the painted cells whose
/// corners take their weights from a field, so that neighbouring cells share corners and no joint can open.
/// </summary>
public static class MeshCutter
{
    /// <summary>
    /// Units between grid lines: fine enough for a knee to bend round, coarse enough to stay cheap. Every picture's grid
    /// lies on the same lines in figure space, so a sleeve and the arm under it part at the elbow along the same cells.
    /// </summary>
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
                vertices.Add(Corner0(picture) + (new Vector2(x, y) * Cell));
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

    private static Vector2 CellCentre(SlotPicture picture, (int X, int Y) cell) => Corner0(picture) + ((new Vector2(cell.X, cell.Y) + new Vector2(0.5f)) * Cell);

    /// <summary>The grid corner at or above and left of the picture's corner.</summary>
    private static Vector2 Corner0(SlotPicture picture) => new Vector2(MathF.Floor(picture.Origin.X / Cell), MathF.Floor(picture.Origin.Y / Cell)) * Cell;

    /// <summary>The cells of the grid, counted from <see cref="Corner0"/>, that hold any paint.</summary>
    private static IEnumerable<(int X, int Y)> PaintedCells(SlotPicture picture)
    {
        var raster = picture.Pixels;
        var step = Cell * picture.Scale;
        var shift = (picture.Origin - Corner0(picture)) * picture.Scale;
        var (columns, rows) = ((int)MathF.Ceiling((raster.Width + shift.X) / step), (int)MathF.Ceiling((raster.Height + shift.Y) / step));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (left, top) = ((column * step) - shift.X, (row * step) - shift.Y);
                if (HasPaint(raster, (int)MathF.Floor(left), (int)MathF.Floor(top), (int)MathF.Ceiling(left + step), (int)MathF.Ceiling(top + step)))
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
