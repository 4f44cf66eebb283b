namespace Pomelune.Engine.Skeletons;

/// <summary>How a bone departs from the bind pose; all zero is the bind pose.</summary>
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
