namespace Pomelune.Engine.Tweens;

/// <summary>What a tween changes. The axis variants leave the other axis to whoever else moves it.</summary>
internal enum TweenProperty
{
    Value,
    Sequence,
    LocalPosition,
    LocalX,
    LocalY,
    WorldPosition,
    AnchoredX,
    AnchoredY,
    Scale,
    ScaleY,
    GroupAlpha,
    GraphicColor,
    GraphicAlpha,
}
