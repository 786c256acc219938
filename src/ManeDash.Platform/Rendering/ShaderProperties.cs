/*
 * Holds the lit shader's property names as compile-time constants and repeats them in Known, an
 * array for code inside this assembly; a name added as a constant stays out of that array until it
 * is listed there too.
 */
namespace ManeDash.Platform.Rendering;

/// <summary>The property names the built-in lit shader knows.</summary>
public static class ShaderProperties
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";
    public const string EmissionColor = "_EmissionColor";
    public const string SourceBlend = "_SrcBlend";
    public const string DestinationBlend = "_DstBlend";
    public const string ZWrite = "_ZWrite";
    public const string Cutoff = "_Cutoff";
    public const string Glossiness = "_Glossiness";
    public const string Mode = "_Mode";

    internal static readonly string[] Known = [Color, MainTexture, EmissionColor, SourceBlend, DestinationBlend, ZWrite, Cutoff, Glossiness, Mode];
}
