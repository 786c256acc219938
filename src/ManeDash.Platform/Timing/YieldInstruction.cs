namespace ManeDash.Platform.Timing;

/// <summary>What a routine yields to wait. Yielding null waits one frame; yielding another routine or an iterator waits for it to end.</summary>
public abstract class YieldInstruction
{
    internal abstract void Arm(Routine routine, GameTime time);
}

/// <summary>Waits seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override void Arm(Routine routine, GameTime time) => routine.WaitUntilScaled(time.Time + Seconds);
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override void Arm(Routine routine, GameTime time) => routine.WaitUntilUnscaled(time.UnscaledTime + Seconds);
}

/// <summary>Waits a number of frames; one frame is the same as yielding null.</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = Math.Max(1, frames);

    internal override void Arm(Routine routine, GameTime time) => routine.WaitForFrame(time.FrameCount + Frames);
}

/// <summary>Resumes in the next fixed step, after FixedUpdate, on the physics clock.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    internal override void Arm(Routine routine, GameTime time) => routine.WaitFixedSteps(1);
}

/// <summary>Resumes after the given number of fixed steps.</summary>
public sealed class WaitForFixedSteps(int steps) : YieldInstruction
{
    public int Steps { get; } = Math.Max(1, steps);

    internal override void Arm(Routine routine, GameTime time) => routine.WaitFixedSteps(Steps);
}

/// <summary>Resumes in the first frame in which the condition holds (checked each frame, after Update).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override void Arm(Routine routine, GameTime time) => routine.WaitForCondition(condition);
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override void Arm(Routine routine, GameTime time) => routine.WaitForCondition(() => !condition());
}
