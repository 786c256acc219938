/*
 * Makes the materials and pixel patterns that the scene builder puts on its meshes. Lit gives a
 * new material on each call, so changing one leaves the others alone; Blend then alters that same
 * material and returns it, which lets the two calls be nested. The textures are computed pixel by
 * pixel from integer cell numbers.
 */
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Samples.Demo;

/// <summary>Materials and textures of the demo scene, made in code.</summary>
internal static class DemoMaterials
{
    public static Material Lit(string name, Color color, float gloss = 0.3f)
    {
        var m = new Material(name) { Color = color };
        m.SetFloat(ShaderProperties.Glossiness, gloss);
        return m;
    }

    /// <summary>The blend set-up of each mode, as the game's materials get it.</summary>
    public static Material Blend(Material m, DemoBlendMode mode)
    {
        // Fade weights the new colour by its alpha: at 0.45 the result is 0.45 new plus 0.55
        // behind. Transparent adds the new colour at full weight, so it relies on the premultiply
        // keyword for the alpha. Opaque takes the last arm.
        var (src, dst, zwrite, keyword, queue) = mode switch
        {
            DemoBlendMode.Cutout => (BlendFactor.One, BlendFactor.Zero, 1, ShaderKeywords.AlphaTest, RenderQueue.AlphaTest),
            DemoBlendMode.Fade => (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, 0, ShaderKeywords.AlphaBlend, RenderQueue.Transparent),
            DemoBlendMode.Transparent => (BlendFactor.One, BlendFactor.OneMinusSrcAlpha, 0, ShaderKeywords.AlphaPremultiply, RenderQueue.Transparent),
            _ => (BlendFactor.One, BlendFactor.Zero, 1, (string?)null, RenderQueue.FromShader),
        };
        m.SetInt(ShaderProperties.SourceBlend, (int)src);
        m.SetInt(ShaderProperties.DestinationBlend, (int)dst);
        m.SetInt(ShaderProperties.ZWrite, zwrite);
        // Clears all three first, so a material that was in another mode does not keep its old
        // keyword beside the new one.
        foreach (var k in new[] { ShaderKeywords.AlphaTest, ShaderKeywords.AlphaBlend, ShaderKeywords.AlphaPremultiply })
            m.DisableKeyword(k);
        if (keyword is not null)
            m.EnableKeyword(keyword);
        m.RenderQueue = queue;
        return m;
    }

    /// <summary>Two-colour checks; with <paramref name="holes"/> every other check is see-through (for cut-out).</summary>
    public static Texture2D Checker(string name, Color a, Color b, int cells, bool holes = false)
    {
        var t = new Texture2D(cells * 8, cells * 8, name) { Filter = TextureFilter.Point };
        // Integer division finds the cell: pixel (9, 3) is in cell (1, 0), whose odd sum picks the
        // second colour.
        t.Fill((x, y) => ((x / 8) + (y / 8)) % 2 == 0 ? a : holes ? b.WithAlpha(0f) : b);
        return t;
    }

    /// <summary>Diagonal stripes, for showing a scrolling texture offset.</summary>
    public static Texture2D Stripes(string name, Color a, Color b)
    {
        var t = new Texture2D(64, 64, name);
        // The pattern repeats every 16 pixels and 64 is a multiple of 16, so the stripes meet at
        // the edges when the texture repeats.
        t.Fill((x, y) => ((x + y) / 8) % 2 == 0 ? a : b);
        return t;
    }
}
