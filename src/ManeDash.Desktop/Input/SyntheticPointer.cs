using System.Numerics;

namespace ManeDash.Desktop.Input;

/// <summary>
/// A pretend finger for keys and gamepads. While steering or holding it is down: it presses at the centre of the
/// screen, moves sideways at a steady speed while a steering input is held (clamped to the screen), and lifts when
/// nothing is held. The game then sees the same press, drag and release it would get from a finger.
/// </summary>
public sealed class SyntheticPointer
{
    /// <summary>Sideways speed at full deflection, in screen widths a second.</summary>
    public const float SpeedInWidths = 0.6f;

    public bool Down { get; private set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; private set; }

    /// <param name="steer">−1 (left) to 1 (right); 0 when no steering is held.</param>
    /// <param name="hold">A press-and-hold input (Space, gamepad A) is down.</param>
    public void Update(float dt, float steer, bool hold, int screenWidth, int screenHeight)
    {
        steer = Math.Clamp(steer, -1f, 1f);
        bool active = hold || steer != 0f;
        if (!active)
        {
            Down = false;
            return;
        }
        if (!Down)
        {
            Down = true;
            Position = new Vector2(screenWidth / 2f, screenHeight / 2f);
        }
        float x = Position.X + steer * SpeedInWidths * screenWidth * dt;
        Position = new Vector2(Math.Clamp(x, 0f, Math.Max(screenWidth - 1, 0)), Position.Y);
    }
}
