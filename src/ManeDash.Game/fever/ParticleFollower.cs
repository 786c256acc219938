using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Fever;

/// <summary>Keeps a star particle on a hair bone, and out of sight while the bone is hidden (cut or not grown yet).</summary>
public sealed class ParticleFollower : Behaviour
{
    public Transform? target;
    public ParticleSystemRenderer? particleRenderer;

    public void StartFollow(Transform bone) => target = bone;

    protected override void Awake() => particleRenderer = GetComponentInChildren<ParticleSystemRenderer>(includeInactive: true);

    protected override void FixedUpdate()
    {
        if (particleRenderer is null)
            return;
        if (target is null || !target || !target.SceneObject.ActiveInHierarchy)
        {
            particleRenderer.Enabled = false;
            return;
        }
        Transform.Position = target.Position;
        particleRenderer.Enabled = true;
    }
}
