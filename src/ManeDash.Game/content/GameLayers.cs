using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;

namespace ManeDash.Game.Content;

/// <summary>
/// The game's own layers. Hair followers lie on the road for most of a run; nothing listens for the road's trigger
/// messages with them, so that pair is left out of the trigger sweep. The strands still rest on the road: the
/// spring bones collide with the road's collider directly, whatever its layer.
/// </summary>
public static class GameLayers
{
    public const int Road = 8;
    public const int HairBone = 9;

    public static void Define(Engine engine)
    {
        engine.Layers.Define(Road, "Road");
        engine.Layers.Define(HairBone, "HairBone");
        PhysicsWorld.Of(engine).IgnoreLayerCollision(Road, HairBone);
    }
}
