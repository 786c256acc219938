namespace ManeDash.Desktop.Rendering;

/// <summary>
/// One build of the lit shader: what its vertex stage takes (instances or a single model matrix, a texture's
/// coordinates, vertex colours) and what its fragment stage computes. <paramref name="Fog"/> is 0 none, 1 linear,
/// 2 exponential, 3 exponential squared. <paramref name="PerVertex"/> lights at the vertices (fog stays per pixel, since
/// the ground and the road are a few large triangles).
/// </summary>
internal readonly record struct LitVariant(
    bool Instanced, bool Textured, bool VertexColors, bool Cutout, bool Unlit, bool Premultiply, bool PointLights, bool Specular, int Fog, bool PerVertex = false)
{
    /// <summary>The plain build: lit, opaque, untextured, with highlights, no point lights and no fog.</summary>
    public static LitVariant Plain(bool instanced) => new(
        instanced, Textured: false, VertexColors: false, Cutout: false, Unlit: false, Premultiply: false, PointLights: false, Specular: true, Fog: 0);

    /// <summary>The same build with what an unlit surface cannot use dropped, so equal shaders share one key.</summary>
    public LitVariant Normalized() => Unlit ? this with { PointLights = false, Specular = false, PerVertex = false } : this;
}
