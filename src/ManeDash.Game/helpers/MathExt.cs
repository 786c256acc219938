/*
 * Converts between 2D directions and angles; the degree versions wrap the radian ones, and the
 * vectors returned have length 1.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Helpers;

/// <summary>Angles of 2D vectors, counter-clockwise from +X.</summary>
public static class MathExt
{
    /// <summary>
    /// The result lies within −π to π; Vector2.Zero gives 0.
    /// </summary>
    public static float VectorToRad(this Vector2 v) => MathF.Atan2(v.Y, v.X);

    public static Vector2 RadToVector(this float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static float VectorToDeg(this Vector2 v) => VectorToRad(v) * Rotations.Rad2Deg;

    public static Vector2 DegToVector(this float degrees) => RadToVector(degrees * Rotations.Deg2Rad);
}
