using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>
/// One step of a <see cref="ScriptedInput"/> timeline. A null <see cref="Down"/> leaves the button as it
/// was and a null <see cref="From"/> leaves the position; between <see cref="Time"/> and <see cref="End"/>
/// the position runs linearly from <see cref="From"/> to <see cref="To"/>.
/// </summary>
internal readonly record struct ScriptedInputEvent(double Time, double End, bool? Down, Vector2? From, Vector2 To, bool Cancel)
{
    public Vector2 PositionAt(double time, Vector2 current)
    {
        if (From is not Vector2 from)
            return current;
        if (End <= Time || time >= End)
            return To;
        float t = (float)Math.Clamp((time - Time) / (End - Time), 0, 1);
        return Vector2.Lerp(from, To, t);
    }
}
