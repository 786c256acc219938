namespace ManeDash.Platform.Rendering;

public enum ParticleShapeType
{
    /// <summary>From a disc of <see cref="ParticleShape.Radius"/>, spreading up to <see cref="ParticleShape.Angle"/> from +Z.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleShape.Radius"/>, outwards.</summary>
    Sphere,
    /// <summary>From inside a box of <see cref="ParticleShape.BoxSize"/>, along +Z.</summary>
    Box,
}
