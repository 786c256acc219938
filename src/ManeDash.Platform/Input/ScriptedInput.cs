using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>
/// A timeline of pointer events for tests and the bot. The sample at time t is the state left by the
/// latest event at or before t, with the position interpolated while a drag runs. Events may be added in
/// any order; events at the same time apply in the order they were added.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<ScriptedInputEvent> events = [];

    // Frames sample at rising times, so the fold over the timeline resumes where the last sample stopped.
    private int applied;
    private bool down;
    private Vector2 current;
    private bool rewind;
    private double lastSampleTime = double.NegativeInfinity;

    /// <summary>The time after which the state no longer changes.</summary>
    public double EndTime { get; private set; }

    public ScriptedInput Press(double t, Vector2 position) => Add(new(t, t, true, position, position, false));

    /// <summary>Moves the pointer, held or not, without touching the button.</summary>
    public ScriptedInput MoveTo(double t, Vector2 position) => Add(new(t, t, null, position, position, false));

    public ScriptedInput Release(double t) => Add(new(t, t, false, null, default, false));

    /// <summary>Moves the pointer steadily from <paramref name="from"/> to <paramref name="to"/>, held or not, without touching the button.</summary>
    public ScriptedInput Glide(double t0, double t1, Vector2 from, Vector2 to)
    {
        if (t1 < t0)
            throw new ArgumentException($"A move cannot end ({t1}) before it starts ({t0}).", nameof(t1));
        return Add(new(t0, t1, null, from, to, false));
    }

    /// <summary>
    /// Holds the pointer down from <paramref name="t0"/>, at <paramref name="from"/>, moving it linearly to
    /// <paramref name="to"/> at <paramref name="t1"/>. It stays held afterwards: end with <see cref="Release"/>.
    /// </summary>
    public ScriptedInput Drag(double t0, double t1, Vector2 from, Vector2 to)
    {
        if (t1 < t0)
            throw new ArgumentException($"A drag cannot end ({t1}) before it starts ({t0}).", nameof(t1));
        return Add(new(t0, t1, true, from, to, false));
    }

    public ScriptedInput Tap(double t, Vector2 position, double hold = 0.05)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(hold);
        return Press(t, position).Release(t + hold);
    }

    /// <summary>The first sample at or after <paramref name="t"/> reports a cancel; the pointer is up afterwards.</summary>
    public ScriptedInput Cancel(double t) => Add(new(t, t, false, null, default, true));

    public RawInputState Sample(double unscaledTime)
    {
        if (rewind || unscaledTime < lastSampleTime)
        {
            applied = 0;
            down = false;
            current = Vector2.Zero;
            rewind = false;
        }

        bool canceled = false;
        bool wentDown = false;
        Vector2 downAt = current;
        for (; applied < events.Count && events[applied].Time <= unscaledTime; applied++)
        {
            var next = events[applied];
            if (applied > 0)
                current = events[applied - 1].PositionAt(next.Time, current);
            // Only a press since the last sample can be a tap; a rewind folds old presses again.
            if (next.Down == true && !down && next.Time > lastSampleTime && !double.IsNegativeInfinity(lastSampleTime))
            {
                wentDown = true;
                downAt = next.PositionAt(next.Time, current);
            }
            down = next.Down ?? down;
            current = next.PositionAt(next.Time, current);
            canceled |= next.Cancel && next.Time > lastSampleTime;
        }
        if (applied > 0)
            current = events[applied - 1].PositionAt(unscaledTime, current);

        lastSampleTime = unscaledTime;
        // Down and up again between two samples: a tap where the press came.
        if (wentDown && !down && !canceled)
            return new RawInputState(false, downAt) { Tapped = true };
        return new RawInputState(down, current) { Canceled = canceled };
    }

    private ScriptedInput Add(ScriptedInputEvent e)
    {
        int index = events.Count;
        while (index > 0 && events[index - 1].Time > e.Time)
            index--;
        events.Insert(index, e);
        EndTime = Math.Max(EndTime, e.End);
        rewind = true;
        return this;
    }
}
