using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>A source whose state is set from outside each frame: the window host's devices, or the bot.</summary>
public sealed class LiveInput : IInputSource
{
    private RawInputState state;
    private bool cancelPending;
    private bool tapPending;

    public void Set(bool down, Vector2 position) => state = state with { PointerDown = down, PointerPosition = position };

    public void SetTouches(IReadOnlyList<RawTouch> touches) => state = state with { Touches = [.. touches] };

    /// <summary>A press and release that both came since the last sample, at <paramref name="position"/>: the next sample reports it once.</summary>
    public void Tap(Vector2 position)
    {
        state = state with { PointerPosition = position };
        tapPending = true;
    }

    /// <summary>The next sample reports <see cref="RawInputState.Canceled"/>, once.</summary>
    public void Cancel() => cancelPending = true;

    public RawInputState Sample(double unscaledTime)
    {
        var sample = state with { Canceled = cancelPending, Tapped = tapPending && !state.PointerDown };
        cancelPending = false;
        tapPending = false;
        return sample;
    }
}
