using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Showroom;

/// <summary>
/// A little stage far under the track, out of the level camera's reach: a pedestal with a turning table on it and a
/// camera of its own that sees only the stage's layer and draws into a picture for the interface. The stage is
/// hidden until its screen opens, so its camera draws nothing while it is closed.
/// </summary>
public static class PreviewStageBuilder
{
    public const int TextureSize = 512;
    public const float TurnTime = 7f;

    /// <summary>Where the shop's and the showroom's stages stand: a kilometre below the road.</summary>
    public static readonly Vector3 ShopStageAt = new(0f, -1000f, 0f);

    public static readonly Vector3 ShowroomStageAt = new(30f, -1000f, 0f);

    public static PreviewStage Build(string name, Vector3 at, int layer, Color pedestalColour)
    {
        var root = new SceneObject(name) { Layer = layer };
        root.Transform.Position = at;

        var pedestal = MeshRenderer.Create("Pedestal", Primitives.Get(PrimitiveType.Cylinder), new Material("Pedestal") { Color = pedestalColour }, root.Transform);
        pedestal.SceneObject.Layer = layer;
        pedestal.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        pedestal.Transform.LocalScale = new Vector3(1.5f, 0.06f, 1.5f);

        var table = new SceneObject("Turntable") { Layer = layer };
        table.Transform.SetParent(root.Transform, worldPositionStays: false);
        table.AddComponent(new ShopObject { time = TurnTime, axis = Obstacles.RotationAxis.Y });

        var texture = new RenderTexture(TextureSize, TextureSize, name + "Picture");
        var eye = new SceneObject(name + "Camera") { Layer = layer };
        eye.Transform.SetParent(root.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = new Vector3(0f, 1.3f, 4.8f);
        eye.Transform.LocalEulerAngles = new Vector3(6f, 180f, 0f);
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = 30f,
            NearClipPlane = 0.1f,
            FarClipPlane = 20f,
            ClearFlags = CameraClearFlags.Depth,
            CullingMask = 1 << layer,
            TargetTexture = texture,
            Depth = -10f,
        });
        root.SetActive(false);
        return new PreviewStage(root, table.Transform, pedestal, camera, texture);
    }
}
