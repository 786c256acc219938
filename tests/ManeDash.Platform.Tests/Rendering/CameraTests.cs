/*
 * Checks how a camera turns world points into screen points and rays and back, which camera counts
 * as the main one, and how its mask picks layers. The projection tests first fix the screen at
 * 1000 by 2000, because the expected pixels follow from that size, and then take a camera from
 * Make. Screen points have their origin at the bottom left, with Y growing upwards and Z holding
 * the distance in front of the camera.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera is left unrotated and so looks along +Z. It stands off the origin, so a
    /// projection that ignored its position would give wrong pixels. By default it carries the main
    /// camera's tag.
    /// </summary>
    private static Camera Make(bool orthographic = false, string tag = Camera.MainCameraTag)
    {
        var obj = new SceneObject("Camera") { Tag = tag };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        return camera;
    }

    [Fact]
    public void RightAndUpOfTheViewAreRightAndUpOnScreen()
    {
        TestHosts.Screen(1000, 2000);
        var camera = Make();

        // This point lies 10 units straight ahead of the eye, so it lands in the middle of the
        // screen, (500, 1000), with depth 10.
        var ahead = camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        var right = camera.WorldToScreenPoint(new Vector3(3f, 2f, 0f));
        var up = camera.WorldToScreenPoint(new Vector3(1f, 4f, 0f));

        Assert.Equal(500f, ahead.X, 3);
        Assert.Equal(1000f, ahead.Y, 3);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(right.X > 500f);
        Assert.Equal(1000f, right.Y, 3);
        Assert.True(up.Y > 1000f);
    }

    [Fact]
    public void TheEdgeOfTheFieldOfViewIsTheEdgeOfTheScreen()
    {
        TestHosts.Screen(1000, 2000);
        var camera = Make();
        // The angle is the vertical one: half of it is 45 degrees, whose tangent is 1.
        camera.FieldOfView = 90f;

        // At 10 units a 90-degree view is 20 high; the top edge is 10 above the eye.
        var top = camera.WorldToScreenPoint(new Vector3(1f, 12f, 0f));

        Assert.Equal(2000f, top.Y, 2);
    }

    /// <summary>
    /// The third number is the depth at which the screen point is placed in the world. Without it a
    /// pixel would stand for a whole line of points.
    /// </summary>
    [Theory]
    [InlineData(false, 120f, 1500f, 7f)]
    [InlineData(false, 999f, 3f, 0.5f)]
    [InlineData(true, 250f, 1800f, 30f)]
    public void ScreenPointsMapBackToTheSameScreenPoints(bool orthographic, float x, float y, float z)
    {
        TestHosts.Screen(1000, 2000);
        var camera = Make(orthographic);
        camera.Transform.EulerAngles = new Vector3(20f, 35f, 0f);
        var screen = new Vector3(x, y, z);

        var world = camera.ScreenToWorldPoint(screen);
        var back = camera.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void ARayThroughAScreenPointPassesThroughWhatIsShownThere()
    {
        TestHosts.Screen(1000, 2000);
        var camera = Make();
        camera.Transform.EulerAngles = new Vector3(10f, -20f, 0f);
        var target = new Vector3(4f, 0f, 6f);
        var screen = camera.WorldToScreenPoint(target);

        // Only X and Y go in, so the depth is lost and the target may lie anywhere along the ray.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toTarget = target - ray.Origin;
        // Projecting the target onto the ray gives the nearest point on it. The dot product is a
        // distance only because the ray's direction has length 1.
        var closest = ray.GetPoint(Vector3.Dot(toTarget, ray.Direction));

        Assert.True(Vector3.Distance(closest, target) < 1e-3f);
        // The ray starts near the near plane, not exactly at the eye. Off the axis that start is
        // further away than the near distance, hence the factor of 2.
        Assert.True(Vector3.Distance(ray.Origin, camera.Transform.Position) < camera.NearClipPlane * 2f);
    }

    [Fact]
    public void MainIsTheLiveCameraTaggedMainCamera()
    {
        TestHosts.Screen();
        // Made first and live throughout, so the null results below show that an untagged camera
        // does not step in for the main one.
        var other = Make(tag: "Untagged");
        var main = Make();

        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        // Switched back on first, so that the next null can only come from the inactive object.
        main.Enabled = true;
        main.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.NotNull(other);
    }

    [Fact]
    public void TheCullingMaskShowsLayersByBit()
    {
        TestHosts.Screen();
        var camera = Make();
        // Bits 0 and 5 make 33. Layer 4 would need bit 16, which is not set.
        camera.CullingMask = (1 << 0) | (1 << 5);

        Assert.True(camera.ShowsLayer(5));
        Assert.False(camera.ShowsLayer(4));
    }
}
