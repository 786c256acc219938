using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Matrices for raylib. The engine's world is left-handed (+Z forward) and uses System.Numerics' row-vector matrices;
/// OpenGL is right-handed (the eye looks along −Z) with column-vector matrices, which is also how raylib's
/// <c>Matrix4x4</c> values read. So every engine matrix is transposed on the way, and the view matrix mirrors Z:
/// geometry and lighting stay in engine coordinates, and the mirror turns the picture so +X is on the right of a
/// camera that looks along +Z. The mirror also turns triangle winding around, which the mesh upload undoes.
/// </summary>
internal static class GlMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine (row-vector) matrix as raylib takes it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>World to GL eye space: the camera's inverse pose, then Z mirrored.</summary>
    public static Matrix4x4 View(Camera camera) => FlipZ * Matrix4x4.Transpose(camera.WorldToCameraMatrix);

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = MathF.Max(camera.NearClipPlane, 1e-4f);
        float far = MathF.Max(camera.FarClipPlane, near + 1e-3f);
        if (camera.Orthographic)
        {
            float h = MathF.Max(camera.OrthographicSize, 1e-4f);
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (far - near), -(far + near) / (far - near),
                0, 0, 0, 1);
        }
        float f = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Rotations.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }
}
