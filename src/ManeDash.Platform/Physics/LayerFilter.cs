using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ManeDash.Platform.Physics;

/// <summary>Keeps Jitter2 from making contacts between solid colliders on layers that ignore each other.</summary>
internal sealed class LayerFilter(Dictionary<RigidBodyShape, Collider> owners, LayerCollisionMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return true;
        if (!owners.TryGetValue(a, out var ca) || !owners.TryGetValue(b, out var cb))
            return true;
        return layers.Collides(ca.SceneObject.Layer, cb.SceneObject.Layer);
    }
}
