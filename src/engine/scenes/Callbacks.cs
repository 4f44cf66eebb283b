namespace Pomelune.Engine.Scenes;

/// <summary>The running components, in the order in which they started to run, and the passes over them.</summary>
internal static class Callbacks
{
    // One that stops leaves a gap until the next frame, so that a pass under way skips nobody.
    private static readonly List<Component?> Running = [];

    public static void Track(Component component)
    {
        if (component.Running)
        {
            component.Slot = Running.Count;
            Running.Add(component);
        }
        else
        {
            Running[component.Slot] = null;
            component.Slot = -1;
        }
    }

    public static void FirstFrame()
    {
        CloseGaps();
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { HadFirstFrame: false } component && GetsFrames(component))
            {
                component.Call(Callback.FirstFrame);
            }
        }
    }

    public static void Run(Callback callback)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { } component && IsDue(component, callback))
            {
                component.Call(callback);
            }
        }
    }

    /// <summary>What was made in this frame is animated in it, so that it is never drawn unposed.</summary>
    private static bool IsDue(Component component, Callback callback) =>
        callback == Callback.Focus || (GetsFrames(component) && (component.HadFirstFrame || callback == Callback.Animate));

    private static bool GetsFrames(Component component) => !Runtime.Paused || component.RunsWhilePaused;

    private static void CloseGaps()
    {
        if (Running.RemoveAll(static component => component is null) == 0)
        {
            return;
        }

        for (var i = 0; i < Running.Count; i++)
        {
            Running[i]!.Slot = i;
        }
    }
}
