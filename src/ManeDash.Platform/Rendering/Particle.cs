using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>One live particle as seen from outside: world position and velocity, current size and colour.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, Color Color, Color TrailColor);
