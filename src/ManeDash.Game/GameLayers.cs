using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;

namespace ManeDash.Game;

/// <summary>
/// The game's own layers. Hair followers lie on the road for most of a run; nothing listens for the road's trigger
/// messages with them, so that pair is left out of the trigger sweep. The strands still rest on the road: the
/// spring bones collide with the road's collider directly, whatever its layer. The camera's sweeping volume, which
/// takes away the track pieces it leaves behind, holds all the hair all the time; it has no use for the hair either.
/// </summary>
public static class GameLayers
{
    public const int Road = 8;
    public const int HairBone = 9;
    public const int TrackSweep = 10;

    /// <summary>The shop's and the showroom's stages: only their own cameras see this layer.</summary>
    public const int Preview = 11;

    public static void Define(Engine engine)
    {
        engine.Layers.Define(Road, "Road");
        engine.Layers.Define(HairBone, "HairBone");
        engine.Layers.Define(TrackSweep, "TrackSweep");
        engine.Layers.Define(Preview, "Showroom");
        var physics = PhysicsWorld.Of(engine);
        physics.IgnoreLayerCollision(Road, HairBone);
        physics.IgnoreLayerCollision(TrackSweep, HairBone);
    }
}
