namespace ManeDash.Platform.Services;

/// <summary>One pulse that was sent: an impact of a strength, or the failure pattern.</summary>
public enum HapticPulse
{
    Soft,
    Medium,
    Heavy,
    Failure,
}
