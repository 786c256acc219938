namespace ManeDash.Game.Runner.Character;

/// <summary>Periodic shapes of a clip's phase, so that a looping clip ends exactly where it starts.</summary>
internal static class Wave
{
    /// <summary>A sine of <paramref name="cycles"/> whole turns over the clip, delayed by <paramref name="lag"/> of a turn.</summary>
    public static float Sin(float phase, float cycles = 1f, float lag = 0f) => MathF.Sin(2f * MathF.PI * (phase * cycles - lag));

    public static float Cos(float phase, float cycles = 1f, float lag = 0f) => MathF.Cos(2f * MathF.PI * (phase * cycles - lag));

    /// <summary>0 to 1 and back once a turn, lowest at the start.</summary>
    public static float Rise(float phase, float cycles = 1f, float lag = 0f) => 0.5f - 0.5f * Cos(phase, cycles, lag);
}
