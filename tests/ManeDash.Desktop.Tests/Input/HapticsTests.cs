/*
 * Checks that haptic calls are logged as pulses in call order even with no gamepad, and that
 * disabled haptics log nothing.
 */
using ManeDash.Desktop.Input;
using ManeDash.Platform.Services;

namespace ManeDash.Desktop.Tests.Input;

public class HapticsTests
{
    [Fact]
    public void Pulses_are_recorded_in_order_without_a_gamepad()
    {
        // Index -1 stands for no gamepad, so the four calls below leave four pulses but zero
        // rumbles.
        var haptics = new GamepadHaptics(() => -1);

        haptics.Impact(HapticImpact.Soft);
        haptics.Impact(HapticImpact.Heavy);
        haptics.Failure();
        haptics.Impact(HapticImpact.Medium);

        Assert.Equal([HapticPulse.Soft, HapticPulse.Heavy, HapticPulse.Failure, HapticPulse.Medium], haptics.Pulses);
        Assert.Equal(0, haptics.Rumbles);
    }

    [Fact]
    public void Switched_off_haptics_send_nothing()
    {
        IHaptics haptics = new RecordingHaptics { Enabled = false };

        haptics.Impact(HapticImpact.Heavy);
        haptics.Failure();

        Assert.Empty(((RecordingHaptics)haptics).Pulses);
    }
}
