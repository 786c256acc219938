/*
 * RecordingHaptics maps these strengths to pulses, with unlisted values becoming Medium.
 */
namespace ManeDash.Platform.Services;

public enum HapticImpact
{
    Soft,
    Medium,
    Heavy,
}
