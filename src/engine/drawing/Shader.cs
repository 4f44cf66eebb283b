namespace Pomelune.Engine.Drawing;

/// <summary>The ways in which a <see cref="Material"/> can change how a graphic is drawn.</summary>
public enum Shader
{
    Plain,

    /// <summary>Drains the colour, for what cannot be used now.</summary>
    Grey,

    /// <summary>Adds its light to what lies behind.</summary>
    Additive,

    /// <summary>Fills all but a hole at "_Center" with the half sizes "_SliderX" and "_SliderY"; "Shape" 0 is round, 1 square.</summary>
    Hole,

    /// <summary>A skeleton's meshes, drawn among the UI.</summary>
    SkeletonGraphic,
}
