using System.Numerics;

namespace ManeDash.Platform.Input;

/// <summary>A source whose state is set from outside each frame: the window host's devices, or the bot.</summary>
public sealed class LiveInput : IInputSource
{
    private RawInputState state;
    private bool cancelPending;

    public void Set(bool down, Vector2 position) => state = state with { PointerDown = down, PointerPosition = position };

    public void SetTouches(IReadOnlyList<RawTouch> touches) => state = state with { Touches = [.. touches] };

    /// <summary>The next sample reports <see cref="RawInputState.Canceled"/>, once.</summary>
    public void Cancel() => cancelPending = true;

    public RawInputState Sample(double unscaledTime)
    {
        var sample = state with { Canceled = cancelPending };
        cancelPending = false;
        return sample;
    }
}
