/*
 * Copies the camera's matrix and lens values once, then tests bounds as spheres in camera space,
 * where +Z points forward. A camera that moves or changes its lens needs a new instance. The test
 * is conservative: a sphere just outside a corner may still pass.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Rendering;

/// <summary>A camera's view volume in its own space, for dropping what cannot be seen (bounds as spheres).</summary>
internal readonly struct ViewFrustum
{
    private readonly Matrix4x4 worldToCamera;
    private readonly float near, far, tanX, tanY, normX, normY, halfW, halfH;
    private readonly bool orthographic;

    public ViewFrustum(Camera camera, float aspect)
    {
        worldToCamera = camera.WorldToCameraMatrix;
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
        orthographic = camera.Orthographic;
        tanY = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        tanX = tanY * aspect;
        normX = 1f / MathF.Sqrt(1f + tanX * tanX);
        normY = 1f / MathF.Sqrt(1f + tanY * tanY);
        halfH = camera.OrthographicSize;
        halfW = halfH * aspect;
    }

    public bool Sees(in Bounds bounds)
    {
        var c = Vector3.Transform(bounds.Center, worldToCamera);
        float r = bounds.Extents.Length();
        if (c.Z + r < near || c.Z - r > far)
            return false;
        if (orthographic)
            return MathF.Abs(c.X) <= halfW + r && MathF.Abs(c.Y) <= halfH + r;
        // The norms are cosines of the half angles, turning the sideways overshoot into distance
        // from the slanted plane: with tanX 1, x 5 and z 3 it is 2 * 0.707 = 1.41, so radius 1.5
        // passes and 1 does not.
        return (MathF.Abs(c.X) - c.Z * tanX) * normX <= r && (MathF.Abs(c.Y) - c.Z * tanY) * normY <= r;
    }
}
