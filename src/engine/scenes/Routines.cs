/*
 * Keeps the running routines in one list and resumes them in two passes, one for those that wait
 * for drawing and one for the rest. Stopping a routine only marks it finished; the removal waits
 * until the pass after drawing is over, so indices hold while routines start or stop others.
 */
using System.Collections;

namespace Pomelune.Engine.Scenes;

/// <summary>The live routines, resumed in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Live = [];

    public static int Count => Live.Count;

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.ActiveInScene)
        {
            Log.Error($"A routine cannot start on {owner.Node.Path}, which is not active.");
            routine.Stop();
            return routine;
        }

        // Set before the first step runs, because StopAll skips an owner without this flag.
        owner.HasRoutines = true;
        Live.Add(routine);
        routine.ResumeIfDue();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        for (var i = 0; owner.HasRoutines && i < Live.Count; i++)
        {
            if (Live[i].Owner == owner)
            {
                Live[i].Stop();
            }
        }

        owner.HasRoutines = false;
    }

    public static void Resume() => Resume(afterDrawing: false);

    public static void ResumeAfterDrawing()
    {
        Resume(afterDrawing: true);
        Live.RemoveAll(static routine => routine.Finished);
    }

    private static void Resume(bool afterDrawing)
    {
        // The count is taken once, so a routine started during the pass, which Start has already
        // run to its first wait, is not resumed again in it.
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            var routine = Live[i];
            if (!routine.Finished && routine.WaitsForDrawing == afterDrawing && (!Runtime.Paused || routine.Owner.RunsWhilePaused))
            {
                routine.ResumeIfDue();
            }
        }
    }
}
