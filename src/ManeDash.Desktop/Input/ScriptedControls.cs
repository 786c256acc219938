using System.Numerics;
using ManeDash.Platform.Input;

namespace ManeDash.Desktop.Input;

/// <summary>
/// Plays an input script as the window's devices would: pointer events through the engine's <see cref="ScriptedInput"/>,
/// keys and the gamepad through the same <see cref="SyntheticPointer"/> the window uses, with the same rule as
/// <see cref="DesktopInput"/> (a held pointer wins; otherwise a steering or hold input presses the pretend finger).
/// The same script gives the same samples, so a run replays exactly.
/// </summary>
public sealed class ScriptedControls : IInputSource
{
    private const float StickDeadZone = 0.2f;

    private readonly ScriptedInput pointer = new();
    private readonly InputScriptEvent[] controls;
    private readonly Func<Vector2> screenSize;
    private readonly SyntheticPointer synthetic = new();
    private readonly HashSet<string> keysDown = new(StringComparer.Ordinal);
    private int applied;
    private float stick;
    private bool padA;
    private double lastTime = double.NaN;

    /// <param name="screenSize">The screen's size in pixels now; script points count from its top-left corner.</param>
    public ScriptedControls(IEnumerable<InputScriptEvent> script, Func<Vector2> screenSize)
    {
        this.screenSize = screenSize;
        var ordered = script.OrderBy(e => e.Time).ToArray();
        controls = [.. ordered.Where(e => e.Kind is InputScriptKind.Key or InputScriptKind.Gamepad)];
        var at = Vector2.Zero;
        foreach (var e in ordered)
        {
            var point = new Vector2(e.X, e.Y);
            switch (e.Kind)
            {
                case InputScriptKind.Press:
                    pointer.Press(e.Time, point);
                    at = point;
                    break;
                case InputScriptKind.Move when e.Until is double until:
                    pointer.Glide(e.Time, until, at, point);
                    at = point;
                    break;
                case InputScriptKind.Move:
                    pointer.MoveTo(e.Time, point);
                    at = point;
                    break;
                case InputScriptKind.Release:
                    pointer.Release(e.Time);
                    break;
                case InputScriptKind.Tap:
                    pointer.Tap(e.Time, point, e.Hold);
                    at = point;
                    break;
                case InputScriptKind.Cancel:
                    pointer.Cancel(e.Time);
                    break;
            }
        }
        EndTime = Math.Max(pointer.EndTime, controls.Length > 0 ? controls[^1].Time : 0);
    }

    /// <summary>The time after which the script changes nothing more.</summary>
    public double EndTime { get; }

    public RawInputState Sample(double unscaledTime)
    {
        var size = screenSize();
        var raw = pointer.Sample(unscaledTime);
        // Script points count from the top; the engine's from the bottom.
        raw = raw with { PointerPosition = new Vector2(raw.PointerPosition.X, size.Y - raw.PointerPosition.Y) };

        for (; applied < controls.Length && controls[applied].Time <= unscaledTime; applied++)
            Apply(controls[applied]);
        float dt = double.IsNaN(lastTime) ? 0f : (float)Math.Max(0, unscaledTime - lastTime);
        lastTime = unscaledTime;

        float steer = (Held("Right") || Held("D") ? 1f : 0f) - (Held("Left") || Held("A") ? 1f : 0f);
        if (MathF.Abs(stick) > StickDeadZone)
            steer += stick;
        synthetic.Update(dt, steer, Held("Space") || padA, (int)size.X, (int)size.Y);
        if (raw.PointerDown || !synthetic.Down)
            return raw;
        return raw with { PointerDown = true, PointerPosition = synthetic.Position };
    }

    private bool Held(string key) => keysDown.Contains(key);

    private void Apply(InputScriptEvent e)
    {
        if (e.Kind == InputScriptKind.Gamepad && e.Key == "")
            stick = e.Stick;
        else if (e.Kind == InputScriptKind.Gamepad)
            padA = e.Down;
        else if (e.Down)
            keysDown.Add(e.Key);
        else
            keysDown.Remove(e.Key);
    }
}
