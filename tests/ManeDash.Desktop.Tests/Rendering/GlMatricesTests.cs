/*
 * Compares the matrices handed to OpenGL with the camera's own projection of the same world
 * points, for perspective and orthographic cameras. Each test first calls Screen, which sets up a
 * headless host of a known size, and then creates its camera.
 */
using System.Numerics;
using ManeDash.Desktop.Rendering;
using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Desktop.Tests.Rendering;

public class GlMatricesTests
{
    /// <summary>What OpenGL draws must land where the camera says: the mirror in the view keeps +X on the right.</summary>
    [Theory]
    [InlineData(false, 3f, 1f, 8f)]
    [InlineData(false, -2f, 4f, 15f)]
    [InlineData(true, 2f, -1f, 5f)]
    public void TheGlMatricesPutPointsWhereTheCameraProjectsThem(bool orthographic, float x, float y, float z)
    {
        // The screen has the same 800 by 600 shape as the aspect given to Projection below, so
        // both sides describe one picture.
        Screen(800, 600);
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(0.5f, 2f, -3f);
        camera.Transform.EulerAngles = new Vector3(15f, 10f, 0f);
        var world = new Vector3(x, y, z);

        // Both matrices are column-vector matrices in raylib's reading.
        var clip = Vector4.Transform(new Vector4(world, 1f), Matrix4x4.Transpose(GlMatrices.Projection(camera, 800f / 600f) * GlMatrices.View(camera)));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = camera.WorldToViewportPoint(world);

        // Device coordinates run from -1 to 1 and viewport coordinates from 0 to 1, so 0 maps to
        // 0.5. Three decimals allow for float rounding in the two routes.
        Assert.Equal(viewport.X, (ndc.X + 1f) / 2f, 3);
        Assert.Equal(viewport.Y, (ndc.Y + 1f) / 2f, 3);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void TheViewMirrorsHandedness()
    {
        Screen();
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        // Rotation and translation alone have determinant +1; a negative one shows that an odd
        // number of axes is flipped.
        Assert.True(GlMatrices.View(camera).GetDeterminant() < 0f);
    }

    /// <summary>
    /// Callers drop the returned host, since they need what its construction sets up.
    /// </summary>
    private static HeadlessHost Screen(int width = 1000, int height = 2000)
    {
        var device = new MachineDeviceInfo(headless: true);
        device.SetScreen(width, height, 400f);
        return new HeadlessHost(new EngineOptions { Device = device, RethrowErrors = true });
    }
}
