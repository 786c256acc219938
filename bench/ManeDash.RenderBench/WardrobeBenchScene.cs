/*
 * Loads the renderer with dressed characters and an audience instead of simple shapes. Build
 * registers the game's content first, because the managers it then asks for supply the templates
 * and placement records. Characters are dressed through the contact sheet's Hair and Wear helpers,
 * so a change to those changes this load as well. The crowd comes from AudienceBuilder and is
 * switched on figure by figure.
 */
using System.Numerics;
using ManeDash.Game;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Runner.Audience;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Samples.ContactSheet;

namespace ManeDash.RenderBench;

/// <summary>
/// The wardrobe under load: the twenty characters, each with a hair style and an accessory, dancing in five rows,
/// with a crowd of forty figures on both sides, seen from above and behind like the run camera.
/// </summary>
public static class WardrobeBenchScene
{
    public const int Audience = 40;

    public static void Build(Engine engine)
    {
        GameContent.Register(engine);
        var managers = GameContent.Managers(engine);
        var templates = managers.OfType<TemplateManager>().First();
        var placements = managers.OfType<CharacterDataManager>().First();
        // Done before the loop, since Wear looks up each accessory's placement in this manager.
        placements.Initialize();

        RenderSettings.AmbientLight = new Color(0.5f, 0.5f, 0.56f);
        var sun = new SceneObject("Sun");
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1f, Color = new Color(1f, 0.97f, 0.92f) });
        sun.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        var ground = MeshRenderer.Create("Ground", Primitives.Get(PrimitiveType.Plane), new Material("Ground") { Color = Color.FromBytes(250, 190, 230) }, null);
        ground.Transform.LocalScale = new Vector3(2f, 1f, 3f);

        for (int i = 0; i < CharacterCatalogue.All.Count; i++)
        {
            var figure = templates.GetShowroomCharacter(CharacterCatalogue.All[i].Name)!.Instantiate();
            // Four to a row, centred on x = 0, with whole-number division giving the row:
            // character 6 stands at x 0.6, z 2.
            figure.Transform.Position = new Vector3((i % 4 - 1.5f) * 1.2f, 0f, i / 4 * 2f);
            // The remainder starts the styles again when there are more characters than styles;
            // accessories wrap the same way below.
            var style = HairStyleCatalogue.All[i % HairStyleCatalogue.All.Count];
            ContactSheetScene.Hair(figure, templates.GetHairTypeTemplate(style.Name)!.inGameHair!, null, 8);
            ContactSheetScene.Wear(figure, templates, placements, AccessoryCatalogue.All[i % AccessoryCatalogue.All.Count].Name);
        }

        // Even numbers go left and turn 90 degrees, odd ones go right and turn -90. Each side is
        // two deep, and a new row starts after four figures: number 7 stands at x 4.8, z 1.1.
        var spots = Enumerable.Range(0, Audience).Select(i =>
        {
            float side = i % 2 == 0 ? -1f : 1f;
            return (new Vector3(side * (4f + i / 2 % 2 * 0.8f), 0f, i / 4 * 1.1f), side < 0 ? 90f : -90f);
        });
        var crowd = AudienceBuilder.Build(null, spots);
        // Inactive descendants are included because a figure that is switched off would otherwise
        // be passed over and stay hidden.
        foreach (var figure in crowd.Transform.Descendants(includeInactive: true).Where(t => t.SceneObject.Name.StartsWith("Figure", StringComparison.Ordinal)))
            figure.SceneObject.SetActive(true);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 7f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 5f));
    }
}
