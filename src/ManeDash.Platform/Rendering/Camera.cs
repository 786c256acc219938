using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// A view of the scene, looking along its object's +Z with +Y up. Screen points are pixels of the device screen with the
/// origin at the bottom left (as touches are); their z is the distance in front of the camera in world units.
/// Cameras draw in order of <see cref="Depth"/>, each showing the layers in its <see cref="CullingMask"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float? aspect;

    /// <summary>The first live camera tagged "MainCamera" of the current engine, or null.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the view in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers this camera shows, one bit per layer; all of them by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>When set, the camera draws into this picture (at its size and aspect) instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, SceneObject.Engine.Device.ScreenWidth);

    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, SceneObject.Engine.Device.ScreenHeight);

    /// <summary>Width over height; the screen's unless set.</summary>
    public float Aspect
    {
        get => aspect ?? PixelWidth / (float)PixelHeight;
        set => aspect = value;
    }

    public void ResetAspect() => aspect = null;

    public bool ShowsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space (+X right, +Y up, +Z forward), ignoring the object's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var camToWorld = CameraToWorldMatrix;
            return Matrix4x4.Invert(camToWorld, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Viewport point: x and y 0..1 from the bottom left, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfW, halfH) = HalfExtentsAt(c.Z);
        if (MathF.Abs(halfW) < 1e-12f || MathF.Abs(halfH) < 1e-12f)
            return new Vector3(0.5f, 0.5f, c.Z);
        return new Vector3(0.5f + 0.5f * c.X / halfW, 0.5f + 0.5f * c.Y / halfH, c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfW, halfH) = HalfExtentsAt(viewport.Z);
        var c = new Vector3((viewport.X * 2f - 1f) * halfW, (viewport.Y * 2f - 1f) * halfH, viewport.Z);
        return Vector3.Transform(c, CameraToWorldMatrix);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>The ray from the near plane through a screen point (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(screen with { Z = NearClipPlane });
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        var far = ScreenToWorldPoint(screen with { Z = NearClipPlane + 1f });
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        float halfH = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        return (halfH * Aspect, halfH);
    }

    private protected override void OnBecameLive()
    {
        base.OnBecameLive();
        RenderWorld.Of(SceneObject.Engine).Add(this);
    }

    private protected override void OnBecameDead()
    {
        RenderWorld.Of(SceneObject.Engine).Remove(this);
        base.OnBecameDead();
    }
}
