/*
 * Forwards every read and write to the environment object held by the current engine's render
 * world, keeping no state here, so the same property can reach different values once another
 * engine becomes current.
 */
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>Shortcuts to the <see cref="RenderEnvironment"/> of the current engine.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up afresh on each access rather than cached; the first access for an engine also
    /// creates and registers its render world.
    /// </summary>
    private static RenderEnvironment Env => RenderWorld.Current.Environment;

    public static Color AmbientLight { get => Env.AmbientLight; set => Env.AmbientLight = value; }

    /// <summary>
    /// False in a new environment, and setting the mode, colour, density or distances does not
    /// switch it on.
    /// </summary>
    public static bool Fog { get => Env.Fog; set => Env.Fog = value; }

    public static FogMode FogMode { get => Env.FogMode; set => Env.FogMode = value; }

    public static Color FogColor { get => Env.FogColor; set => Env.FogColor = value; }

    public static float FogDensity { get => Env.FogDensity; set => Env.FogDensity = value; }

    public static float FogStartDistance { get => Env.FogStartDistance; set => Env.FogStartDistance = value; }

    public static float FogEndDistance { get => Env.FogEndDistance; set => Env.FogEndDistance = value; }

    public static Color SkyColor { get => Env.SkyColor; set => Env.SkyColor = value; }

    public static Color SkyHorizonColor { get => Env.SkyHorizonColor; set => Env.SkyHorizonColor = value; }
}
