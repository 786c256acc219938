namespace ManeDash.Platform.Services;

/// <summary>Short vibrations: impacts of three strengths and a failure pattern, all switched off together by <see cref="Enabled"/>.</summary>
public interface IHaptics
{
    bool Enabled { get; set; }

    void Impact(HapticImpact strength);

    void Failure();
}
