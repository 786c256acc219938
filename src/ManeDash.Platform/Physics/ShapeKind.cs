/*
 * Decides whether ShapeQueries takes its box path or segment path.
 */
namespace ManeDash.Platform.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
    Capsule,
}
