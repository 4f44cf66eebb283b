namespace Pomelune.Engine.Skeletons;

/// <summary>How a bone departs from the bind pose; all zero is the bind pose.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Blended field by field for every bone of every frame, as a vector is.")]
public struct BonePose
{
    public Vector2 Shift;

    /// <summary>Degrees, clockwise.</summary>
    public float Turn;

    /// <summary>The scale less one.</summary>
    public Vector2 Growth;

    /// <summary>Growth along y that moves the child bones without scaling them: a limb seen foreshortened.</summary>
    public float Stretch;
}
