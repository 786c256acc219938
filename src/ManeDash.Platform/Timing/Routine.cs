using System.Collections;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Timing;

/// <summary>
/// A running iterator. Its first step runs at once when started; after that it resumes in the frame phase (after
/// Update) or, when it waits on the physics clock, in the fixed step. It belongs to a behaviour and ends with it.
/// </summary>
public sealed class Routine
{
    private enum Wait { None, Frame, Scaled, Unscaled, FixedSteps, Condition, Other }

    private readonly Stack<IEnumerator> stack = new();
    private readonly RoutineRunner runner;
    private Wait wait;
    private int frame;
    private int fixedSteps;
    private double until;
    private Func<bool>? condition;
    private Routine? other;

    internal Routine(RoutineRunner runner, Behaviour? owner, IEnumerator body)
    {
        this.runner = runner;
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool WaitsOnFixedClock => wait == Wait.FixedSteps;

    internal void WaitForFrame(int frameNumber) { wait = Wait.Frame; frame = frameNumber; }
    internal void WaitUntilScaled(double time) { wait = Wait.Scaled; until = time; }
    internal void WaitUntilUnscaled(double time) { wait = Wait.Unscaled; until = time; }
    internal void WaitFixedSteps(int steps) { wait = Wait.FixedSteps; fixedSteps = steps; }
    internal void WaitForCondition(Func<bool> test) { wait = Wait.Condition; condition = test; }

    /// <summary>Checked in the frame phase.</summary>
    internal bool ReadyInFrame(GameTime time) => wait switch
    {
        Wait.Frame => time.FrameCount >= frame,
        Wait.Scaled => time.Time >= until,
        Wait.Unscaled => time.UnscaledTime >= until,
        Wait.Condition => condition!(),
        Wait.Other => !other!.IsRunning,
        _ => false,
    };

    /// <summary>Counts one fixed step; true when the wait is over.</summary>
    internal bool CountFixedStep() => wait == Wait.FixedSteps && --fixedSteps <= 0;

    /// <summary>Runs the iterator until its next wait or its end.</summary>
    internal void Step()
    {
        var time = runner.Time;
        while (IsRunning)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                IsRunning = false;
                runner.Report(this, e);
                return;
            }
            if (!IsRunning)
                return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    IsRunning = false;
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    WaitForFrame(time.FrameCount + 1);
                    return;
                case YieldInstruction instruction:
                    instruction.Arm(this, time);
                    return;
                case Routine routine:
                    wait = Wait.Other;
                    other = routine;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    WaitForFrame(time.FrameCount + 1);
                    return;
            }
        }
    }
}
