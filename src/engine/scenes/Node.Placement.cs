namespace Pomelune.Engine.Scenes;

// Local positions are canvas units, y up, from the parent's pivot. World positions are camera units.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The corner of the parent's rectangle that this one hangs on: (0, 0) bottom left, (1, 1) top right.</summary>
    [Authored] public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>Where it differs from <see cref="AnchorMin"/>, the rectangle stretches with its parent's.</summary>
    [Authored] public Vector2 AnchorMax { get; set; } = Middle;

    [Authored] public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    [Authored] public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the span of the anchors; for a node that does not stretch, simply its size.</summary>
    [Authored] public Vector2 ExtraSize { get; set; }

    [Authored] public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees about x, y and z. The world is flat, so a turn about x or y only foreshortens or mirrors.</summary>
    [Authored] public Vector3 Angles { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => Angles.Z;
        set => Angles = Angles with { Z = value };
    }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, where its pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Angles != Vector3.Zero)
            {
                var turn = Vector3.DegreesToRadians(Angles);
                matrix *= Matrix3x2.CreateRotation(turn.Z) * Matrix3x2.CreateScale(MathF.Cos(turn.Y), MathF.Cos(turn.X));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorSpan => Parent is null || AnchorMin == AnchorMax ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void PlaceInWorld(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
        {
            return;
        }

        var local = world * toParent;
        var width = new Vector2(local.M11, local.M12).Length();
        Scale = new Vector2(width, width == 0 ? 0 : local.GetDeterminant() / width);
        Angles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11)));
        LocalPosition = local.Translation;
    }
}
