namespace ManeDash.Platform.Rendering;

/// <summary>Keywords of the built-in lit shader that change how it draws.</summary>
public static class ShaderKeywords
{
    /// <summary>Pixels with alpha below "_Cutoff" are dropped.</summary>
    public const string AlphaTest = "_ALPHATEST_ON";

    /// <summary>Alpha blending (the blend factors come from "_SrcBlend" / "_DstBlend").</summary>
    public const string AlphaBlend = "_ALPHABLEND_ON";

    /// <summary>The colour is multiplied by its alpha before blending, so highlights stay while the surface fades.</summary>
    public const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";

    public const string Emission = "_EMISSION";
}
