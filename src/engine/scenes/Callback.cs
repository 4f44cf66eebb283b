namespace Pomelune.Engine.Scenes;

/// <summary>The callbacks of a <see cref="Component"/>.</summary>
internal enum Callback
{
    Create,
    Enable,
    Disable,
    FirstFrame,
    Frame,
    Animate,
    FrameEnd,
    Focus,
    Destroy,
}
