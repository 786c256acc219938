/*
 * Edits single components of vectors without touching the caller's value. The vectors are passed
 * by value, so the result must be used, and calls can be chained.
 */
using System.Numerics;

namespace ManeDash.Game.Helpers;

/// <summary>Copies of a vector with one component replaced or increased.</summary>
public static class VectorExt
{
    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
    /// <summary>
    /// On (1, 5, 0), AddX with 2 returns (3, 5, 0) and leaves the vector it was called on as it
    /// was.
    /// </summary>
    public static Vector3 AddX(this Vector3 v, float x) => v with { X = v.X + x };
    public static Vector3 AddY(this Vector3 v, float y) => v with { Y = v.Y + y };
    public static Vector3 AddZ(this Vector3 v, float z) => v with { Z = v.Z + z };

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };
    public static Vector2 AddX(this Vector2 v, float x) => v with { X = v.X + x };
    public static Vector2 AddY(this Vector2 v, float y) => v with { Y = v.Y + y };
}
