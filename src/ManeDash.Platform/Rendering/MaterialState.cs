using System.Numerics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Everything about a material that decides how it is drawn, except its colour and emission (which vary per instance);
/// objects whose mesh and state are equal are drawn in one instanced call.
/// </summary>
internal readonly record struct MaterialState(
    MaterialShader Shader,
    Texture2D Texture,
    Vector4 TextureTransform,
    BlendFactor SourceBlend,
    BlendFactor DestinationBlend,
    bool ZWrite,
    bool AlphaTest,
    bool Premultiply,
    float Cutoff,
    float Glossiness,
    int Queue)
{
    /// <summary>Drawn in the sorted, back-to-front pass.</summary>
    public bool IsTransparent => Queue > RenderQueue.GeometryLast;

    /// <summary>The blend factors are anything but plain replacement.</summary>
    public bool Blends => SourceBlend != BlendFactor.One || DestinationBlend != BlendFactor.Zero;
}
