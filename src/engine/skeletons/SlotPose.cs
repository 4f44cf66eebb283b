namespace Pomelune.Engine.Skeletons;

/// <summary>How an animation changes a slot; all zero is the setup pose.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Blended field by field for every bone of every frame, as a vector is.")]
public struct SlotPose
{
    /// <summary>What is taken from white, as red, green, blue and alpha.</summary>
    public Vector4 Dimming;

    /// <summary>From one half up, a hidden slot is shown and a shown one hidden.</summary>
    public float Switch;
}
