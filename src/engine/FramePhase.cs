namespace Pomelune.Engine;

/// <summary>The places in a frame at which a system without a scene object can run.</summary>
public enum FramePhase
{
    /// <summary>With the posted work, before any component.</summary>
    Start,

    /// <summary>After the routines, before the components' <c>OnAnimate</c>.</summary>
    Animate,

    /// <summary>After the components' <c>OnFrameEnd</c>, before drawing.</summary>
    End,
}
