using ManeDash.Platform.Scene;

namespace ManeDash.Game.Content;

/// <summary>Builds the objects of the "Main" scene.</summary>
public static class MainSceneBuilder
{
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0f, 10f, -5f);
    }
}
