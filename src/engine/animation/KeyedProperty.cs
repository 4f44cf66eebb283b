namespace Pomelune.Engine.Animation;

/// <summary>What a key sets on its node; the names are those of a key's attributes.</summary>
public enum KeyedProperty
{
    /// <summary>The anchored position, as a node's <c>at</c>.</summary>
    At,
    Scale,

    /// <summary>Degrees, anticlockwise.</summary>
    Rotation,

    /// <summary>The node's canvas group's opacity, or else its graphics' alpha.</summary>
    Alpha,

    /// <summary>Jumps at each key instead of easing.</summary>
    Active,
}
