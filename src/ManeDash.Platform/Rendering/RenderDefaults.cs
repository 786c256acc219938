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

    public static RenderDefaults Current => Engine.Current.Services.GetOrAdd(() => new RenderDefaults());
}
