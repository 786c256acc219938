using ManeDash.Platform.Services;
using Raylib_cs;

namespace ManeDash.Desktop.Input;

/// <summary>
/// Haptic pulses as gamepad rumble when a gamepad is there (raylib's rumble works where SDL-style drivers allow it;
/// elsewhere it does nothing), and recorded either way.
/// </summary>
public sealed class GamepadHaptics : RecordingHaptics
{
    private readonly Func<int> gamepad;

    /// <param name="gamepad">The gamepad to rumble, or −1 for none.</param>
    public GamepadHaptics(Func<int> gamepad) => this.gamepad = gamepad;

    public int Rumbles { get; private set; }

    protected override void OnPulse(HapticPulse pulse)
    {
        int pad = gamepad();
        if (pad < 0)
            return;
        var (left, right, seconds) = pulse switch
        {
            HapticPulse.Soft => (0.15f, 0.25f, 0.04f),
            HapticPulse.Medium => (0.35f, 0.5f, 0.06f),
            HapticPulse.Heavy => (0.8f, 0.9f, 0.1f),
            _ => (1f, 0.6f, 0.35f),
        };
        Raylib.SetGamepadVibration(pad, left, right, seconds);
        Rumbles++;
    }
}
