using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Runner.Audience;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using RenderCamera = ManeDash.Platform.Rendering.Camera;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// The runner's share of the "Main" scene: the character builder, the crowd's seating, and the orthographic camera
/// that turns touches into steering when the object registry has none.
/// </summary>
public static class RunnerSceneParts
{
    public const string OrthoCameraName = "OrthoCamera";

    /// <summary>Half the height the orthographic camera sees: the screen's width spans about 5.6 units on a phone.</summary>
    public const float OrthoSize = 5f;

    public static void Build()
    {
        var engine = Engine.Current;
        var templates = GameContent.Managers(engine).OfType<TemplateManager>().FirstOrDefault();
        new SceneObject(nameof(PlayerCreater)).AddComponent(new PlayerCreater { templateManager = templates });
        new SceneObject(nameof(AudienceSeating)).AddComponent<AudienceSeating>();

        if (SceneObject.Find(nameof(ObjectManager))?.GetComponent<ObjectManager>() is { OrthoCamera: null } objects)
            objects.OrthoCamera = OrthoCamera();
    }

    /// <summary>A camera that draws nothing: only its screen-to-world conversion is used.</summary>
    public static RenderCamera OrthoCamera()
    {
        var o = new SceneObject(OrthoCameraName);
        o.Transform.Position = new Vector3(0f, 0f, -50f);
        return o.AddComponent(new RenderCamera { Orthographic = true, OrthographicSize = OrthoSize, Enabled = false, CullingMask = 0 });
    }
}
