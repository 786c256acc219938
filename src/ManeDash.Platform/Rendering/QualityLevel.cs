namespace ManeDash.Platform.Rendering;

/// <summary>What one quality level changes in the picture.</summary>
/// <param name="Name">Shown in settings and logs.</param>
/// <param name="Antialiasing">Multisampling is on (when the window was opened with it).</param>
/// <param name="StrandSides">Sides of each hair tube.</param>
/// <param name="StrandSubdivisions">Smoothed segments drawn between two bones.</param>
/// <param name="ParticleEmission">Factor on every particle emission rate and burst.</param>
/// <param name="MaxParticles">Cap on live particles of one system.</param>
/// <param name="PointLights">Point lights that light a surface (the directional light always does).</param>
/// <param name="Specular">Highlights on lit surfaces.</param>
/// <param name="PerPixelLighting">Light worked out at every pixel; off, at the vertices (cheaper where drawing is done in software).</param>
public sealed record QualityLevel(
    string Name,
    bool Antialiasing,
    int StrandSides,
    int StrandSubdivisions,
    float ParticleEmission,
    int MaxParticles,
    int PointLights,
    bool Specular,
    bool PerPixelLighting = true);
