using System.Collections;

namespace Pomelune.Engine.Scenes;

/// <summary>
/// Looks or behaviour on a <see cref="Scenes.Node"/>. It gets frames while it is enabled and its node is active in the
/// scene. An exception in a callback is logged and ends only that call.
/// </summary>
public abstract class Component : IAlive
{
    private bool enabled = true;
    private bool created;

    public Node Node { get; internal set; } = null!;

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool Running { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>Whether it, and its routines, go on while something in front of the game pauses it.</summary>
    public virtual bool RunsWhilePaused => false;

    /// <summary>Its place in the list of running components, or -1.</summary>
    internal int Slot { get; set; } = -1;

    internal bool HadFirstFrame { get; private set; }

    internal bool HasRoutines { get; set; }

    /// <summary>Runs a routine up to its first wait; see <see cref="Routine"/> for what it may yield.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopRoutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a delay and then at every interval, as a routine of this component.</summary>
    public Routine Repeat(Action action, float delay, float interval)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(delay);
            var pause = Wait.Seconds(interval);
            while (true)
            {
                Log.Guard(action);
                yield return pause;
            }
        }
    }

    /// <summary>Runs once, at once, when the node is first active.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs whenever the component starts running.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs after routines and tweens: the place for skeletons, particles and keyed animation.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnFrameEnd()
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void Refresh()
    {
        if (Node is null || Destroyed)
        {
            return;
        }

        if (!Node.ActiveInScene)
        {
            StopRoutines();
        }
        else if (!created)
        {
            created = true;
            Call(Callback.Create);
        }

        if (Running != (enabled && Node.ActiveInScene))
        {
            Running = !Running;
            Callbacks.Track(this);
            Call(Running ? Callback.Enable : Callback.Disable);
        }
    }

    internal void DestroyNow()
    {
        if (created)
        {
            Call(Callback.Destroy);
        }

        Destroyed = true;
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.FirstFrame: HadFirstFrame = true; OnFirstFrame(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.FrameEnd: OnFrameEnd(); break;
                case Callback.Focus: OnFocusChanged(Runtime.Focused); break;
                case Callback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception) when (exception is not Storage.UnusableFileException)
        {
            Log.Exception(exception);
        }
    }
}
