namespace ManeDash.Platform.Animation;

/// <summary>One state being played: how far, in passes, and which of its clip's events that playing has passed.</summary>
internal sealed class StatePlayback
{
    // A huge step (a long frame at a high speed) still raises each event at most this many times.
    private const int MaxPassesPerStep = 16;

    private bool fresh = true;

    public StatePlayback(AnimatorState state, double normalizedTime)
    {
        State = state;
        Time = normalizedTime;
    }

    public AnimatorState State { get; }

    public double Time { get; private set; }

    /// <summary>
    /// Plays on by <paramref name="seconds"/> and lists the events passed, once per pass. The first step of a playing
    /// includes its starting point, so an event at the start time is raised once; a jump (a new playing that starts
    /// later in the clip) raises nothing it skipped.
    /// </summary>
    public void Advance(float seconds, List<string> fired)
    {
        double from = Time;
        Time += (double)seconds * State.Speed / State.Clip.Length;
        Collect(from, Time, fresh, fired);
        fresh = false;
    }

    private void Collect(double from, double to, bool includeFrom, List<string> fired)
    {
        var events = State.Clip.Events;
        if (events.Count == 0)
            return;
        if (!State.Clip.Loop)
        {
            to = Math.Min(to, 1.0);
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].NormalizedTime, from, to, includeFrom))
                    fired.Add(events[i].Name);
            return;
        }
        long first = (long)Math.Floor(from);
        long last = Math.Min((long)Math.Floor(to), first + MaxPassesPerStep);
        for (long pass = first; pass <= last; pass++)
            for (int i = 0; i < events.Count; i++)
                if (Passed(pass + events[i].NormalizedTime, from, to, includeFrom))
                    fired.Add(events[i].Name);
    }

    private static bool Passed(double at, double from, double to, bool includeFrom) =>
        (at > from || (includeFrom && at == from)) && at <= to;
}
