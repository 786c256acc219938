using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>Streaks behind moving particles: as long as the way a particle travels in <see cref="Lifetime"/> seconds.</summary>
public sealed class ParticleTrails
{
    public bool Enabled { get; set; }

    public float Lifetime { get; set; } = 0.2f;

    /// <summary>Width of the streak as a share of the particle's size.</summary>
    public float WidthRatio { get; set; } = 0.5f;

    /// <summary>Colour of the trail over the particle's life; a two-colour range picks one colour per particle.</summary>
    public MinMaxGradient ColorOverLifetime { get; set; } = new(Color.White);

    /// <summary>The trail is also tinted by the particle's own colour.</summary>
    public bool InheritParticleColor { get; set; } = true;
}
