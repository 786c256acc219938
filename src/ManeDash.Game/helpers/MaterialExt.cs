/*
 * Switches a material between opaque, cut-out and see-through rendering. One switch picks all the
 * settings together, which are then written to the given material, and that same instance is
 * returned for chaining.
 */
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Helpers;

public static class MaterialExt
{
    /// <summary>Sets up a standard lit material for one of the four blend modes (blend factors, depth writes, keywords, queue).</summary>
    public static Material SetupMaterialWithBlendMode(this Material material, BlendMode blendMode)
    {
        // Fade scales the source colour by its alpha while blending; Transparent takes it at full
        // strength, as premultiplied colour needs. Opaque, like an undefined value, lands in the
        // last arm with a null keyword.
        var (source, destination, zWrite, keyword, queue) = blendMode switch
        {
            BlendMode.Cutout => (BlendFactor.One, BlendFactor.Zero, 1, ShaderKeywords.AlphaTest, RenderQueue.AlphaTest),
            BlendMode.Fade => (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, 0, ShaderKeywords.AlphaBlend, RenderQueue.Transparent),
            BlendMode.Transparent => (BlendFactor.One, BlendFactor.OneMinusSrcAlpha, 0, ShaderKeywords.AlphaPremultiply, RenderQueue.Transparent),
            _ => (BlendFactor.One, BlendFactor.Zero, 1, (string?)null, RenderQueue.FromShader),
        };
        material.SetInt(ShaderProperties.SourceBlend, (int)source);
        material.SetInt(ShaderProperties.DestinationBlend, (int)destination);
        material.SetInt(ShaderProperties.ZWrite, zWrite);
        // All three keywords are visited so that one left on by an earlier mode is switched off; a
        // null keyword disables them all.
        foreach (var k in new[] { ShaderKeywords.AlphaTest, ShaderKeywords.AlphaBlend, ShaderKeywords.AlphaPremultiply })
        {
            if (k == keyword)
                material.EnableKeyword(k);
            else
                material.DisableKeyword(k);
        }
        material.RenderQueue = queue;
        return material;
    }
}
