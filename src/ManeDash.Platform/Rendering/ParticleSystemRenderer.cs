using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing squares (and their trails).
/// Without a material they are soft round dots, alpha blended. Particles draw with the transparent objects, ordered by
/// <see cref="Renderer.SortingOrder"/>, then queue, then distance.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    /// <summary>The running engine's soft-dot material of particles that have none.</summary>
    public static Material DefaultMaterial => RenderDefaults.Current.ParticleMaterial;

    public ParticleSystem? System => GetComponent<ParticleSystem>();

    /// <summary>The material drawn: the renderer's own, else <see cref="DefaultMaterial"/>.</summary>
    public Material DrawMaterial => MaterialAt(0) ?? DefaultMaterial;

    public override Bounds Bounds
    {
        get
        {
            var system = System;
            if (system is null || system.ParticleCount == 0)
                return new Bounds(Transform.Position, default);
            var first = system.View(0);
            var box = new Bounds(first.Position, new Vector3(first.Size));
            for (int i = 1; i < system.ParticleCount; i++)
            {
                var p = system.View(i);
                box = box.Encapsulate(new Bounds(p.Position, new Vector3(p.Size)));
            }
            return box;
        }
    }

    internal static Material MakeDefaultMaterial()
    {
        var dot = new Texture2D(32, 32, "Particle Dot");
        dot.Fill((x, y) =>
        {
            float dx = (x + 0.5f) / 16f - 1f, dy = (y + 0.5f) / 16f - 1f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(1f - d, 0f, 1f);
            return new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
        });
        var m = new Material("Default Particle", MaterialShader.Unlit) { MainTexture = dot, RenderQueue = RenderQueue.Transparent };
        m.SetFloat(ShaderProperties.SourceBlend, (float)BlendFactor.SrcAlpha);
        m.SetFloat(ShaderProperties.DestinationBlend, (float)BlendFactor.OneMinusSrcAlpha);
        m.SetFloat(ShaderProperties.ZWrite, 0f);
        m.EnableKeyword(ShaderKeywords.AlphaBlend);
        return m;
    }
}
