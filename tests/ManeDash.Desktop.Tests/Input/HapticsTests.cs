/*
 * Plays pulses through two haptics implementations and checks what they record, with no gamepad
 * and when switched off.
 */
using ManeDash.Desktop.Input;
using ManeDash.Platform.Services;

namespace ManeDash.Desktop.Tests.Input;

public class HapticsTests
{
    [Fact]
    public void PulsesAreRecordedInOrderWithoutAGamepad()
    {
        var haptics = new GamepadHaptics(() => -1);

        haptics.Impact(HapticImpact.Soft);
        haptics.Impact(HapticImpact.Heavy);
        haptics.Failure();
        haptics.Impact(HapticImpact.Medium);

        Assert.Equal([HapticPulse.Soft, HapticPulse.Heavy, HapticPulse.Failure, HapticPulse.Medium], haptics.Pulses);
        // Recording does not depend on hardware: four pulses are listed although none reached a
        // motor.
        Assert.Equal(0, haptics.Rumbles);
    }

    [Fact]
    public void SwitchedOffHapticsSendNothing()
    {
        // Typed as the interface so the calls go through IHaptics; the cast below is for reading
        // the list.
        IHaptics haptics = new RecordingHaptics { Enabled = false };

        haptics.Impact(HapticImpact.Heavy);
        haptics.Failure();

        Assert.Empty(((RecordingHaptics)haptics).Pulses);
    }
}
