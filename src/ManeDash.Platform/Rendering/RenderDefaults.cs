using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// The stand-ins drawn where a material or a particle system names none, made once per engine: they are editable
/// objects, so engines side by side (tests on their threads) must not share them.
/// </summary>
internal sealed class RenderDefaults
{
    private RenderDefaults()
    {
        White = Texture2D.Filled(1, 1, Color.White, "White");
        ParticleMaterial = ParticleSystemRenderer.MakeDefaultMaterial();
    }

    public Texture2D White { get; }

    public Material ParticleMaterial { get; }

    // Asked for every drawn item: the last engine's set is kept at hand so a frame costs no registry lookups.
    [ThreadStatic] private static (Engine Engine, RenderDefaults Defaults) last;

    public static RenderDefaults Current
    {
        get
        {
            var engine = Engine.Current;
            if (!ReferenceEquals(last.Engine, engine))
                last = (engine, engine.Services.GetOrAdd(() => new RenderDefaults()));
            return last.Defaults;
        }
    }
}
