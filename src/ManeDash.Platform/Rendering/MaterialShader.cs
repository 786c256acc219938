namespace ManeDash.Platform.Rendering;

/// <summary>The shading a material asks for.</summary>
public enum MaterialShader
{
    /// <summary>Lit by the directional and point lights and the ambient colour, with emission and fog.</summary>
    Standard,
    /// <summary>The colour (times texture and vertex colour) as it is, with fog; for sky cards, glows and markers.</summary>
    Unlit,
}
