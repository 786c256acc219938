namespace ManeDash.Game.Helpers;

public static class FloatExt
{
    public static void Clamp(ref this float value, float min, float max) => value = Math.Clamp(value, min, max);

    /// <summary>Maps <paramref name="value"/> from [from1, to1] onto [from2, to2], without clamping.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        from2 + (value - from1) / (to1 - from1) * (to2 - from2);

    /// <summary>Brings an angle into (−180, 180] (so 350 reads as −10) and then clamps it.</summary>
    public static void ClampWithin180Angle(ref this float value, float min, float max)
    {
        while (value > 360f)
            value -= 360f;
        while (value < -360f)
            value += 360f;
        if (value > 180f)
            value -= 360f;
        else if (value < -180f)
            value += 360f;
        value = Math.Clamp(value, min, max);
    }
}
