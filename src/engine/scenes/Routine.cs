using System.Collections;

namespace Pomelune.Engine.Scenes;

/// <summary>
/// Work spread over frames. It may yield null (the next frame), a <see cref="Wait"/>, an <see cref="IWaitCondition"/>
/// such as another routine, or an enumerator, which runs in its place. It ends when its owner's node is deactivated or
/// destroyed, and an exception is logged and ends only this routine.
/// </summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> nested = new();
    private IWaitCondition? condition;
    private long dueFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        nested.Push(steps);
    }

    public bool Finished { get; private set; }

    bool IWaitCondition.KeepWaiting => !Finished;

    internal Component Owner { get; }

    internal bool WaitsForDrawing { get; private set; }

    private long Now => Owner.RunsWhilePaused ? Clock.RealFrame : Clock.Frame;

    public void Stop() => Finished = true;

    internal void ResumeIfDue()
    {
        try
        {
            if (Now >= dueFrame && condition is not { KeepWaiting: true })
            {
                RunToNextWait();
            }
        }
        catch (Exception exception) when (exception is not Storage.UnusableFileException)
        {
            Finished = true;
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!Finished)
        {
            var steps = nested.Peek();
            if (!steps.MoveNext())
            {
                nested.Pop();
                Finished |= nested.Count == 0;
            }
            else if (steps.Current is IEnumerator inner and not IWaitCondition)
            {
                nested.Push(inner);
            }
            else
            {
                Await(steps.Current);
                return;
            }
        }
    }

    private void Await(object? yielded)
    {
        if (yielded is not (null or Wait or IWaitCondition))
        {
            throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }

        condition = yielded as IWaitCondition;
        WaitsForDrawing = yielded == Wait.UntilDrawn;
        dueFrame = Now + (yielded is Wait wait ? wait.Frames : 1);
    }
}
