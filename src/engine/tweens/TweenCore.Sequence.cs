/*
 * Lays entries out by their start in frames and plays them by giving each child time counted from
 * its own start. Add and AddInterval extend the length, and AdvanceSequence then visits entries in
 * the order they were added, not by time. Those that finish go to Settle.
 */
namespace Pomelune.Engine.Tweens;

/// <summary>A sequence: tweens and callbacks placed on one timeline, each run when the timeline reaches it.</summary>
internal sealed partial class TweenCore
{
    public void Add(double at, TweenCore? tween, Action? callback, bool join = false)
    {
        if (tween is not null)
        {
            tween.Parent = this;
            if (tween.Loops < 0)
            {
                Log.Warning("A tween in a sequence cannot loop for ever; it plays once.");
                tween.Loops = 1;
            }
        }

        at = join ? lastStart : at;
        lastStart = at;
        entries.Add(new SequenceEntry { At = at, Tween = tween, Callback = callback });
        // The child's length is taken now, so a delay or loops set later would not lengthen the
        // sequence.
        SequenceLength = Math.Max(SequenceLength, at + (tween?.Length ?? 0));
    }

    public void AddInterval(double frames) => SequenceLength += frames;

    private bool AdvanceSequence(double time)
    {
        var pending = false;
        for (var i = 0; i < entries.Count && !Ended; i++)
        {
            var entry = entries[i];
            var local = time - entry.At;
            if (entry.Done)
            {
                continue;
            }

            if (local + Margin < 0)
            {
                pending = true;
                continue;
            }

            entry.Done = entry.Tween is not { } tween || tween.Ended || tween.TargetGone || tween.Advance(local);
            // The entry is a struct copy, so it is stored back, and before Settle, so that a
            // callback that completes this sequence does not run twice.
            entries[i] = entry;
            if (entry.Done)
            {
                Settle(entry);
            }
            else
            {
                pending = true;
            }
        }

        // An interval has no entry, so a trailing one holds the sequence open only through this
        // length check.
        return !pending && !Ended && time + Margin >= SequenceLength;
    }

    private static void Settle(SequenceEntry entry)
    {
        if (entry.Tween is null)
        {
            entry.Callback?.Invoke();
        }
        else if (!entry.Tween.Ended && !entry.Tween.TargetGone)
        {
            entry.Tween.Finish();
        }
        else
        {
            entry.Tween.End();
        }
    }
}
