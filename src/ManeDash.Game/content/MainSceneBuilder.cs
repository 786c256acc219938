/*
 * Creates the camera and the three manager objects that a run of the game hangs from.
 */
using ManeDash.Game.Core;
using ManeDash.Game.Services;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Content;

/// <summary>Builds the objects of the "Main" scene.</summary>
public static class MainSceneBuilder
{
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0f, 10f, -5f);

        new SceneObject(nameof(RemoteManager)).AddComponent<RemoteManager>();
        // The manager list is set in the initializer, so the component already holds it when it is
        // added; Engine.Current must be the running engine.
        new SceneObject(nameof(GameManager)).AddComponent(new GameManager { managers = GameContent.Managers(Engine.Current) });
        new SceneObject(nameof(ObjectManager)).AddComponent<ObjectManager>();
    }
}
