using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using RenderCamera = ManeDash.Platform.Rendering.Camera;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The track's share of the "Main" scene: the main camera with its follow presets and the trigger volume that removes
/// passed track pieces, the level's wiring singleton, the sun and the sky.
/// </summary>
public static class TrackSceneParts
{
    public const string MAIN_CAMERA = "Main Camera";

    /// <summary>The presets by <see cref="CameraOffsetMode"/>: the run, a closer run view, the swing ride and fever.</summary>
    public static List<CameraMode> CameraPresets() =>
    [
        new() { offset = new Vector3(0f, 8.5f, -10.5f), rotation = new Vector3(32f, 0f, 0f) },
        new() { offset = new Vector3(0f, 10f, -8.5f), rotation = new Vector3(42f, 0f, 0f) },
        new() { offset = new Vector3(0f, 6.5f, -12f), rotation = new Vector3(22f, 0f, 0f) },
        new() { offset = new Vector3(0f, 9f, -13f), rotation = new Vector3(30f, 0f, 0f) },
    ];

    /// <summary>Builds the camera, the level wiring, the light and the sky; returns the camera.</summary>
    public static CameraMovement Build()
    {
        var camera = BuildCamera();
        new SceneObject(nameof(LevelInitializer)).AddComponent<LevelInitializer>();
        BuildLight();
        RenderSettings.SkyColor = TrackPalette.Hex("#7EC8FF");
        RenderSettings.SkyHorizonColor = TrackPalette.Hex("#FFE3F1");
        RenderSettings.AmbientLight = new Color(0.5f, 0.48f, 0.56f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = TrackPalette.Hex("#FBE4F0");
        RenderSettings.FogStartDistance = 60f;
        RenderSettings.FogEndDistance = 170f;
        return camera;
    }

    public static CameraMovement BuildCamera()
    {
        var o = new SceneObject(MAIN_CAMERA) { Tag = RenderCamera.MainCameraTag, Layer = GameLayers.TrackSweep };
        o.Transform.Position = LevelInitializer.CameraStartOffset;
        o.Transform.EulerAngles = CameraPresets()[0].rotation;
        o.AddComponent(new RenderCamera
        {
            FieldOfView = 60f,
            NearClipPlane = 0.3f,
            FarClipPlane = 250f,
            ClearFlags = CameraClearFlags.Skybox,
            CullingMask = ~(1 << GameLayers.Preview),
        });
        // The volume reaches ahead of the camera: a piece that leaves it through the back has been passed.
        TrackParts.Box(o, new Vector3(40f, 40f, 30f), new Vector3(0f, -6f, 12f), trigger: true);
        TrackParts.Kinematic(o);
        return o.AddComponent(new CameraMovement { offsetModes = CameraPresets() });
    }

    private static void BuildLight()
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 0.9f, Color = TrackPalette.Hex("#FFF6EA") });
    }
}
