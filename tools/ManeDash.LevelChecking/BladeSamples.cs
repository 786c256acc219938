/*
 * Turns a cutter's blade into a grid of local points: evenly spaced layers for a box, concentric
 * rings per layer for a disc. Of picks the spacing and the shape, and Count and Along place the
 * points along each straight extent. The points include BladeOffset but no pose; CutterLanes
 * applies the pose for each moment.
 */
using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>
/// Points spread through a cutter's blade, in its local frame, no further apart than <see cref="Spacing"/> once the
/// blade is at its largest; anything within half a spacing of the blade is within reach of one of them.
/// </summary>
public static class BladeSamples
{
    public const float Spacing = 0.15f;

    public static Vector3[] Of(Cutter cutter)
    {
        // A non-kinematic Popper is sampled at half the spacing, 0.075, so that the points are
        // still at most 0.15 apart when the blade has doubled.
        float grow = cutter.Movement is { IsKinematic: false, Type: MovementType.Popper } ? 2f : 1f;
        float spacing = Spacing / grow;
        return cutter.Shape == BladeShape.Disc ? Disc(cutter, spacing) : Box(cutter, spacing);
    }

    private static Vector3[] Box(Cutter cutter, float spacing)
    {
        var size = cutter.Size;
        var points = new List<Vector3>();
        int nx = Count(size.X, spacing), ny = Count(size.Y, spacing), nz = Count(size.Z, spacing);
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < ny; j++)
            {
                for (int k = 0; k < nz; k++)
                {
                    points.Add(cutter.BladeOffset + new Vector3(Along(size.X, i, nx), Along(size.Y, j, ny), Along(size.Z, k, nz)));
                }
            }
        }
        return [.. points];
    }

    private static Vector3[] Disc(Cutter cutter, float spacing)
    {
        float radius = cutter.Size.X / 2f;
        int layers = Count(cutter.Size.Z, spacing);
        int rings = Math.Max(1, (int)MathF.Ceiling(radius / spacing));
        var points = new List<Vector3>();
        for (int layer = 0; layer < layers; layer++)
        {
            float z = Along(cutter.Size.Z, layer, layers);
            // Rings start at 1, so the centre of each layer is added separately.
            points.Add(cutter.BladeOffset + new Vector3(0f, 0f, z));
            for (int ring = 1; ring <= rings; ring++)
            {
                float r = radius * ring / rings;
                // The point count follows the circumference: radius 0.3 at spacing 0.15 gives
                // 12.57, rounded up to 13 points.
                int around = Math.Max(6, (int)MathF.Ceiling(2f * MathF.PI * r / spacing));
                for (int a = 0; a < around; a++)
                {
                    float angle = 2f * MathF.PI * a / around;
                    points.Add(cutter.BladeOffset + new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z));
                }
            }
        }
        return [.. points];
    }

    /// <summary>
    /// Both ends get a point, hence the extra one: extent 0.4 at spacing 0.15 gives 3 gaps and 4
    /// points, about 0.133 apart.
    /// </summary>
    private static int Count(float extent, float spacing) => extent <= spacing ? 1 : (int)MathF.Ceiling(extent / spacing) + 1;

    /// <summary>
    /// A single point sits in the middle, which also avoids dividing by zero.
    /// </summary>
    private static float Along(float extent, int i, int n) => n == 1 ? 0f : -extent / 2f + extent * i / (n - 1);
}
