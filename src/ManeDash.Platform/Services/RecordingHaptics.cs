namespace ManeDash.Platform.Services;

/// <summary>Records every pulse sent while enabled, in order; the desktop rumble and tests read it.</summary>
public class RecordingHaptics : IHaptics
{
    private readonly List<HapticPulse> pulses = [];

    public bool Enabled { get; set; } = true;

    public IReadOnlyList<HapticPulse> Pulses => pulses;

    public void Impact(HapticImpact strength)
    {
        if (!Enabled)
            return;
        var pulse = strength switch
        {
            HapticImpact.Soft => HapticPulse.Soft,
            HapticImpact.Heavy => HapticPulse.Heavy,
            _ => HapticPulse.Medium,
        };
        pulses.Add(pulse);
        OnPulse(pulse);
    }

    public void Failure()
    {
        if (!Enabled)
            return;
        pulses.Add(HapticPulse.Failure);
        OnPulse(HapticPulse.Failure);
    }

    public void Clear() => pulses.Clear();

    /// <summary>Where a device-backed subclass makes the pulse felt.</summary>
    protected virtual void OnPulse(HapticPulse pulse)
    {
    }
}
