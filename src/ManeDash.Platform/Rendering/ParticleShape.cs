using System.Numerics;
using ManeDash.Platform.Randomness;

namespace ManeDash.Platform.Rendering;

/// <summary>Where particles are born and which way they set off, in the system's local space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>Half-angle of a cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public float Radius { get; set; } = 1f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Sphere only: born on the surface instead of inside.</summary>
    public bool EmitFromShell { get; set; }

    internal void Sample(RandomService random, out Vector3 position, out Vector3 direction)
    {
        switch (Type)
        {
            case ParticleShapeType.Sphere:
            {
                direction = RandomDirection(random);
                float r = EmitFromShell ? Radius : Radius * MathF.Cbrt(random.Value);
                position = direction * r;
                break;
            }
            case ParticleShapeType.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitZ;
                break;
            default:
            {
                float a = random.Range(0f, 2f * MathF.PI);
                float d = MathF.Sqrt(random.Value);
                var disc = new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
                position = new Vector3(disc * Radius, 0f);
                float spread = MathF.Tan(Math.Clamp(Angle, 0f, 89f) * MathF.PI / 180f);
                // Without a radius the spread itself has to be random, or every particle would leave straight ahead.
                var tilt = Radius > 1e-6f ? disc : new Vector2(MathF.Cos(a), MathF.Sin(a)) * MathF.Sqrt(random.Value);
                direction = Vector3.Normalize(new Vector3(tilt * spread, 1f));
                break;
            }
        }
    }

    private static Vector3 RandomDirection(RandomService random)
    {
        float z = random.Range(-1f, 1f);
        float a = random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
