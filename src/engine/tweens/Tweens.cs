using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Tweens;

/// <summary>The running tweens, advanced in the order they were made, in the frame's animate phase.</summary>
internal static class Tweens
{
    private static readonly List<TweenCore> Running = [];
    private static readonly Stack<TweenCore> Pool = new();
    private static bool advancing;

    /// <summary>The tweens still running, for checks that nothing piles up.</summary>
    internal static int LiveCount => Running.Count(core => !core.Ended);

    /// <summary>A blank core, started now and advanced from the next animate phase on.</summary>
    public static TweenCore Start(TweenProperty property, object? target, float seconds)
    {
        if (!advancing)
        {
            advancing = true;
            Runtime.AddSystem(FramePhase.Animate, Advance);
        }

        var core = Pool.TryPop(out var pooled) ? pooled : new TweenCore();
        (core.Property, core.Target, core.StartFrame) = (property, target, Clock.Frame);
        core.Duration = Math.Max(0, seconds) * Clock.StepsPerSecond;
        Running.Add(core);
        return core;
    }

    /// <summary>Kills the tweens of a target; a node's are also those of its components unless <paramref name="ownOnly"/>.</summary>
    public static int Kill(object target, bool complete, bool ownOnly = false)
    {
        var killed = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var core = Running[i];
            if (!core.Ended && core.Parent is null && (ownOnly ? ReferenceEquals(core.Target, target) : Belongs(core.Target, target)))
            {
                core.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static bool Belongs(object? owner, object target) =>
        owner is not null && (ReferenceEquals(owner, target) || (target is Node node && owner is Component { Node: var on } && on == node));

    /// <summary>An exception is logged and ends only the tween that threw it.</summary>
    private static void Advance()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var core = Running[i];
            if (core.Ended || core.Parent is not null)
            {
                continue;
            }

            if (core.TargetGone)
            {
                core.End();
                continue;
            }

            try
            {
                if (core.Advance(Clock.Frame - core.StartFrame))
                {
                    core.Finish();
                }
            }
            catch (Exception exception)
            {
                core.End();
                Log.Exception(exception);
            }
        }

        Running.RemoveAll(Leaves);
    }

    /// <summary>Those that a sequence took over leave the list; those that ended go back to the pool.</summary>
    private static bool Leaves(TweenCore core)
    {
        if (core.Parent is null && core.Ended)
        {
            Release(core);
            return true;
        }

        return core.Parent is not null;
    }

    private static void Release(TweenCore core)
    {
        core.Reset(Release);
        Pool.Push(core);
    }
}
