using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Showroom;

/// <summary>A built stage: its root, the turning table things stand on, the pedestal, and the camera with its picture.</summary>
public sealed record PreviewStage(SceneObject Root, Transform Turntable, MeshRenderer Pedestal, Camera Camera, RenderTexture Texture);
