using ManeDash.Platform.Scene;

namespace ManeDash.Platform.SpringBones;

/// <summary>
/// Pushes hair bones away from its object's position: by <see cref="Push"/> units per second at the centre, fading to
/// nothing at <see cref="Radius"/>. Chains that react to effectors feel every live one (or the simulator's own list).
/// </summary>
public sealed class SpringBoneEffector : Component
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

    public float Radius { get; set; } = 1f;

    public float Push { get; set; } = 5f;

    internal override bool EnabledSelf => enabled;

    private protected override void OnBecameLive() => SpringBoneSystem.Of(SceneObject.Engine).Add(this);

    private protected override void OnBecameDead() => SpringBoneSystem.Of(SceneObject.Engine).Remove(this);
}
