/*
 * Keys the shared mesh cache in Primitives; a value without a Create case throws.
 */
namespace ManeDash.Platform.Rendering;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
