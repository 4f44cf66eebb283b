namespace Pomelune.Desktop;

/// <summary>
/// Turns the wall clock into fixed steps of the game. After a stall it catches up a few steps at most and lets the
/// rest go, so that the game slows down rather than racing through seconds that the player never saw.
/// </summary>
public sealed class FramePacer(TimeSpan step, int mostStepsAtOnce)
{
    private TimeSpan owed;
    private TimeSpan? last;

    public TimeSpan Step { get; } = step;

    /// <summary>How many steps are due by now.</summary>
    public int Due(TimeSpan now)
    {
        owed += now - (last ?? now);
        last = now;
        var due = (int)Math.Min(owed / Step, mostStepsAtOnce);
        owed -= Step * due;
        if (owed >= Step)
        {
            owed = TimeSpan.FromTicks(owed.Ticks % Step.Ticks);
        }

        return due;
    }

    /// <summary>How long until the next step is due.</summary>
    public TimeSpan UntilNext => Step - owed;
}
