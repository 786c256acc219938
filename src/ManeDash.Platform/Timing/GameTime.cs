namespace ManeDash.Platform.Timing;

/// <summary>
/// The engine clock. Scaled time drives gameplay and fixed steps; unscaled time keeps running at a time scale of 0.
/// Inside a fixed step, <see cref="DeltaTime"/> is the fixed step and <see cref="Time"/> the fixed-step clock.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;
    private float timeScale = 1f;
    private float frameDelta;
    private double frameTime;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>A long frame (a hitch, a breakpoint) is cut to this so physics does not try to catch up for seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public bool InFixedStep { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedUnscaledDeltaTime => FixedDeltaTime;

    /// <summary>Scaled seconds since start; in a fixed step, the time of that step.</summary>
    public double Time => InFixedStep ? FixedTime : frameTime;

    public double FixedTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start; the headless host advances it by its fixed frame time so runs replay.</summary>
    public double RealtimeSinceStartup => UnscaledTime;

    public int FrameCount { get; private set; }

    public int FixedStepCount { get; private set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        float clamped = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        frameDelta = clamped * timeScale;
        frameTime += frameDelta;
        FixedAccumulator += frameDelta;
        FrameCount++;
    }

    /// <summary>True when another fixed step is due this frame; steps until the fixed clock has caught up with the frame clock.</summary>
    internal bool TryEnterFixedStep()
    {
        // A small tolerance keeps 50 steps a second from drifting by float error.
        if (FixedAccumulator + 1e-7 < FixedDeltaTime || FixedDeltaTime <= 0f)
            return false;
        FixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void ExitFixedStep() => InFixedStep = false;
}
