/*
 * Maps the engine's blend factors to the integer constants OpenGL defines for them, holding no
 * state.
 */
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Rendering;

/// <summary>The GL constants of the material blend factors.</summary>
internal static class GlBlend
{
    public const int FuncAdd = 0x8006;

    /// <summary>
    /// A value outside the listed factors falls to 1, the same as One, so it blends at full weight
    /// instead of throwing.
    /// </summary>
    public static int Factor(BlendFactor f) => f switch
    {
        BlendFactor.Zero => 0,
        BlendFactor.One => 1,
        BlendFactor.SrcColor => 0x0300,
        BlendFactor.OneMinusSrcColor => 0x0301,
        BlendFactor.SrcAlpha => 0x0302,
        BlendFactor.OneMinusSrcAlpha => 0x0303,
        BlendFactor.DstAlpha => 0x0304,
        BlendFactor.OneMinusDstAlpha => 0x0305,
        BlendFactor.DstColor => 0x0306,
        BlendFactor.OneMinusDstColor => 0x0307,
        BlendFactor.SrcAlphaSaturate => 0x0308,
        _ => 1,
    };
}
