namespace ManeDash.Platform.Rendering;

/// <summary>
/// The quality levels of the current engine. Level 0 ("Low") is for small devices: no multisampling, five-sided hair
/// tubes without smoothing, half the particles, no point lights and no highlights, light worked out at the vertices.
/// Level 2 ("High") is everything: multisampling where the window has it, eight-sided smoothed tubes, all particles,
/// four point lights, highlights, light at every pixel. Level 1 lies between, lit at the vertices. The game starts at
/// level 2; the window host may hold it lower where drawing is slow (<see cref="RenderWorld.QualityCap"/>).
/// </summary>
public static class QualitySettings
{
    public const int DefaultLevel = 2;

    private static readonly QualityLevel[] levels =
    [
        new("Low", Antialiasing: false, StrandSides: 5, StrandSubdivisions: 1, ParticleEmission: 0.5f, MaxParticles: 250, PointLights: 0, Specular: false, PerPixelLighting: false),
        new("Medium", Antialiasing: false, StrandSides: 6, StrandSubdivisions: 2, ParticleEmission: 0.75f, MaxParticles: 500, PointLights: 2, Specular: true, PerPixelLighting: false),
        new("High", Antialiasing: true, StrandSides: 8, StrandSubdivisions: 3, ParticleEmission: 1f, MaxParticles: 1000, PointLights: 4, Specular: true),
    ];

    public static string[] Names => [.. levels.Select(l => l.Name)];

    public static QualityLevel Describe(int level) => levels[Math.Clamp(level, 0, levels.Length - 1)];

    public static int TopLevel => levels.Length - 1;

    public static int GetQualityLevel() => RenderWorld.Current.QualityLevel;

    /// <summary>Takes effect from the next drawn frame; levels outside 0..2 are clamped.</summary>
    public static void SetQualityLevel(int level) => RenderWorld.Current.QualityLevel = level;

    public static QualityLevel Current => RenderWorld.Current.Quality;
}
