using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>Base of the collider shapes.</summary>
public abstract class Collider : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLive();
        }
    }

    public bool IsTrigger { get; set; }

    internal override bool EnabledSelf => enabled;
}
