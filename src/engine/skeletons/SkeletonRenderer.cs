/*
 * Gathers the visible slots of a skeleton into shared vertex and index buffers and hands them to
 * Skia in batches. Draw walks the slots in order, deforms each attachment into the free end of the
 * buffers and lets Append add its texels and indices. Flush draws what has gathered and empties
 * the buffers, whenever the atlas or colour changes, the vertices would overflow, or the slots
 * end.
 */
using System.Runtime.InteropServices;
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Engine.Skeletons;

/// <summary>Draws skeletons, with one call for each run of slots that share an atlas and a colour.</summary>
internal sealed class SkeletonRenderer(Painter painter)
{
    private const string Skia = "libSkiaSharp";
    /// <summary>
    /// Indices are ushorts, so with this many vertices the highest index is 65,534 and still fits.
    /// </summary>
    private const int MostVertices = ushort.MaxValue;

    private readonly Vector2[] positions = new Vector2[MostVertices];
    private readonly Vector2[] texels = new Vector2[MostVertices];
    /// <summary>
    /// Only the vertex count ends a full run, so this relies on attachments having at most six
    /// indices, or two triangles, a vertex.
    /// </summary>
    private readonly ushort[] indices = new ushort[MostVertices * 6];
    private (Texture? Atlas, Color Color) run;
    private int vertexCount;
    private int indexCount;

    public void Draw(Skeleton skeleton, Color tint)
    {
        skeleton.PlaceBones();
        for (var i = 0; i < skeleton.Slots.Count; i++)
        {
            var slot = skeleton.Slots[i];
            // A slot that shows nothing is skipped before the run is compared, so it does not
            // split a batch between two alike neighbours.
            if (slot.Attachment is not { } attachment || slot.ColorIn(skeleton.Pose.Slots[i]) * tint is not { A: > 0 } color)
            {
                continue;
            }

            // The colour belongs to the run because one paint tints the whole batch. At 65,530
            // vertices, five more still fit, while six more flush first.
            if (run != (attachment.Atlas, color) || vertexCount + attachment.Vertices.Length > MostVertices)
            {
                Flush();
                run = (attachment.Atlas, color);
            }

            // Must come before Append, which moves vertexCount past the space filled here.
            skeleton.Deform(slot, attachment, positions.AsSpan(vertexCount, attachment.Vertices.Length));
            Append(attachment);
        }

        Flush();
    }

    // SkiaSharp's own wrappers take whole arrays and make a finalisable object for each call.
    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(SKVertexMode mode, int count, in Vector2 positions, in Vector2 texels, nint colors, int indexCount, in ushort indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void FreeVertices(nint vertices);

    private void Append(Attachment attachment)
    {
        attachment.Texels.CopyTo(texels, vertexCount);
        foreach (var corner in attachment.Triangles)
        {
            // Corners count from the attachment's own first vertex, so they are shifted: with 40
            // vertices gathered, corner 2 becomes 42.
            indices[indexCount++] = (ushort)(vertexCount + corner);
        }

        vertexCount += attachment.Vertices.Length;
    }

    /// <summary>
    /// Empties the run even when its atlas cannot be drawn, so those slots are dropped rather than
    /// carried into the next batch.
    /// </summary>
    private void Flush()
    {
        if (indexCount > 0 && run.Atlas is { } atlas && painter.CanDraw(atlas) && atlas.PatternOn(painter.Canvas) is { } pattern)
        {
            var paint = painter.Tint(run.Color);
            paint.Shader = pattern;
            // Skia copies the arrays during this call, so the buffers can be refilled afterwards.
            // The copy must be released by hand.
            var vertices = MakeVertices(SKVertexMode.Triangles, vertexCount, positions[0], texels[0], 0, indexCount, indices[0]);
            DrawVertices(painter.Canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            FreeVertices(vertices);
            paint.Shader = null;
        }

        (run, vertexCount, indexCount) = (default, 0, 0);
    }
}
