using System.Numerics;
using ManeDash.Platform.Input;
using Raylib_cs;

namespace ManeDash.Desktop.Input;

/// <summary>
/// Feeds the engine's <see cref="LiveInput"/> from the window once a frame: real touches when there are any (raylib
/// reports the mouse as a touch too, so touches count only while the left button is up); otherwise the left mouse
/// button as the pointer; otherwise the synthetic pointer of the arrow keys / A-D (steering), Space (hold), the
/// gamepad's left stick or d-pad (steering) and its A button (hold). Positions go from raylib's top-left origin to the
/// engine's bottom-left one.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private const float StickDeadZone = 0.2f;

    private readonly LiveInput live;
    private readonly SyntheticPointer synthetic = new();
    private readonly List<RawTouch> touches = [];
    private readonly X11ButtonWatch? buttons = X11ButtonWatch.TryOpen();
    private readonly KeyPresses keys = new();
    private bool wasDown;

    public DesktopInput(LiveInput live) => this.live = live;

    /// <summary>The gamepad in use, or −1.</summary>
    public int Gamepad { get; private set; } = -1;

    /// <summary>True on the frame after <paramref name="key"/> went down, even when it is already up again.</summary>
    public bool KeyPressed(KeyboardKey key) => keys.WasPressed((int)key);

    public void Update(float dt)
    {
        // raylib's key queue keeps every press of the last poll; its key state keeps only where a key ended up.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            keys.Press(key);
        keys.BeginFrame();
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        Gamepad = FindGamepad();
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        touches.Clear();
        int touchCount = mouseDown ? 0 : Raylib.GetTouchPointCount();
        for (int i = 0; i < touchCount; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            touches.Add(new RawTouch(Raylib.GetTouchPointId(i), new Vector2(p.X, height - p.Y)));
        }
        live.SetTouches(touches);

        float steer = Axis(KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.D);
        bool hold = Raylib.IsKeyDown(KeyboardKey.Space);
        if (Gamepad >= 0)
        {
            float stick = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
            if (MathF.Abs(stick) > StickDeadZone)
                steer += stick;
            if (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft))
                steer -= 1f;
            if (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight))
                steer += 1f;
            hold |= Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown);
        }
        synthetic.Update(dt, steer, hold, width, height);

        // A press and release both since the last frame show in raylib as nothing: a tap over the window it is.
        var (presses, releases) = buttons?.Drain() ?? (0, 0);
        bool tapped = presses > 0 && releases > 0 && !mouseDown && !wasDown && Raylib.IsCursorOnScreen();
        wasDown = mouseDown;

        if (mouseDown || !synthetic.Down)
        {
            var mouse = Raylib.GetMousePosition();
            var at = new Vector2(mouse.X, height - mouse.Y);
            live.Set(mouseDown, at);
            if (tapped)
                live.Tap(at);
        }
        else
            live.Set(true, synthetic.Position);
    }

    public void Dispose() => buttons?.Dispose();

    /// <summary>The window lost focus: whatever was held is taken away.</summary>
    public void Cancel() => live.Cancel();

    private static float Axis(KeyboardKey left, KeyboardKey altLeft, KeyboardKey right, KeyboardKey altRight)
    {
        float v = 0f;
        if (Raylib.IsKeyDown(left) || Raylib.IsKeyDown(altLeft))
            v -= 1f;
        if (Raylib.IsKeyDown(right) || Raylib.IsKeyDown(altRight))
            v += 1f;
        return v;
    }

    private static int FindGamepad()
    {
        for (int i = 0; i < 4; i++)
            if (Raylib.IsGamepadAvailable(i))
                return i;
        return -1;
    }
}
