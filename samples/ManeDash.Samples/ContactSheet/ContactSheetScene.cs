/*
 * Lays out one sheet of the wardrobe as a scene. Register stores a builder that remembers the
 * sheet's name, and nothing is created until that scene is loaded. Build then fetches the
 * managers, sets the light and picks a sheet; Grid works out each place and calls back to fill it,
 * and Camera frames the result. Hair and Wear dress a figure that already exists, and are public
 * because the wardrobe benchmark uses them too.
 */
using System.Numerics;
using ManeDash.Game;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Shop;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Samples.ContactSheet;

/// <summary>
/// A scene that lays out the whole wardrobe for a look at once: every character with the default hair, every hair
/// style, every hair colour on one strand set, or every accessory on two different characters. Built from the same
/// templates and records the game uses.
/// </summary>
public static class ContactSheetScene
{
    public const string Name = "ContactSheet";
    /// <summary>
    /// "characters" has no case of its own in Build: it is the default, so a name that is not
    /// listed here also gives the character sheet.
    /// </summary>
    public static readonly string[] Sheets = ["characters", "styles", "colours", "accessories"];
    /// <summary>The window the sheets are framed for, wider than the game's portrait one.</summary>
    public const int Width = 1600, Height = 1000;
    /// <summary>Drawn at the top quality however slow the machine: a still sheet is for looking at the shading.</summary>
    public static int Quality => QualitySettings.TopLevel;

    /// <summary>Springs that let a still figure's hair hang down its back instead of holding the run's line.</summary>
    public static Platform.SpringBones.SpringBoneParameters Hanging { get; } = new()
    {
        Stiffness = 0.05f,
        Damping = 0.4f,
        Gravity = new Vector3(0f, -6f, 0f),
        Inertia = 0.5f,
        Radius = 0.03f,
        MaxAngle = 25f,
        ResetDistance = 3f,
    };


    /// <summary>Registers the scene for <paramref name="sheet"/> (one of <see cref="Sheets"/>) and returns its name.</summary>
    public static string Register(Engine engine, string sheet)
    {
        // Must come before the scene is loaded, because Build finds its managers among the
        // registered content.
        GameContent.Register(engine);
        engine.Scenes.Register(Name, () => Build(engine, sheet));
        return Name;
    }

    private static void Build(Engine engine, string sheet)
    {
        var managers = GameContent.Managers(engine);
        var templates = managers.OfType<TemplateManager>().First();
        var materials = managers.OfType<MaterialManager>().First();
        var placements = managers.OfType<CharacterDataManager>().First();
        // Needed before the accessories sheet, where Wear reads placement records from this
        // manager.
        placements.Initialize();

        RenderSettings.AmbientLight = new Color(0.55f, 0.55f, 0.6f);
        RenderSettings.SkyColor = new Color(0.96f, 0.9f, 0.95f);
        RenderSettings.SkyHorizonColor = new Color(1f, 0.97f, 0.98f);
        var sun = new SceneObject("Sun");
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.0f, Color = new Color(1f, 0.97f, 0.92f) });
        sun.Transform.EulerAngles = new Vector3(40f, 25f, 0f);

        switch (sheet)
        {
            case "styles":
                Grid(HairStyleCatalogue.All.Count, 6, 1.25f, 2f, (i, at) =>
                {
                    var figure = Character(templates, RunnerCharacter.Name, at, 115f);
                    // The style's template and its in-game hair must both exist, or this throws.
                    // Passing null as the colour leaves the style's own materials on.
                    Hair(figure, templates.GetHairTypeTemplate(HairStyleCatalogue.All[i].Name)!.inGameHair!, null, 12);
                });
                Camera(new Vector3(0f, 1.7f, -6.6f), new Vector3(0f, 1.1f, 0f), 44f);
                break;
            case "colours":
                // The grid is sized from this list and not from a fixed number, because
                // ColourSprays leaves out names it finds no material for.
                var colours = ColourSprays(materials);
                Grid(colours.Count, 6, 0.85f, 1.1f, (i, at) =>
                {
                    var stand = new SceneObject("Stand " + i);
                    stand.Transform.Position = at + new Vector3(0f, 1f, 0f);
                    stand.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
                    var ball = MeshRenderer.Create("Head", Primitives.Get(PrimitiveType.Sphere), new Material("Head") { Color = Color.FromBytes(241, 194, 160) }, stand.Transform);
                    ball.Transform.LocalScale = new Vector3(0.3f);
                    ball.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
                    Hair(stand, templates.GetHairTypeTemplate(HairStyleCatalogue.Straight.Name)!.inGameHair!, colours[i], 6);
                });
                Camera(new Vector3(0f, 2.4f, -5.3f), new Vector3(0f, 0.6f, 0f), 45f);
                break;
            case "accessories":
                // Each accessory on a person and on one of the other kinds of body, taking turns.
                string[] others = ["Player4", "Player11", "Player15"];
                // Two places for each accessory: place i shows accessory i / 2, on the runner when
                // i is even and on one of the others when it is odd. Place 7 shows accessory 3 on
                // others[3 % 3], which is Player4.
                Grid(AccessoryCatalogue.All.Count * 2, 9, 1.0f, 2.6f, (i, at) =>
                {
                    var accessory = AccessoryCatalogue.All[i / 2];
                    string who = i % 2 == 0 ? RunnerCharacter.Name : others[i / 2 % others.Length];
                    var figure = Character(templates, who, at, 160f);
                    Wear(figure, templates, placements, accessory.Name);
                });
                Camera(new Vector3(0f, 5.5f, -11.5f), new Vector3(0f, 0.6f, 0f), 42f);
                break;
            default:
                Grid(CharacterCatalogue.All.Count, 5, 1.3f, 2.6f, (i, at) =>
                {
                    var figure = Character(templates, CharacterCatalogue.All[i].Name, at, 160f);
                    Hair(figure, templates.GetHairTypeTemplate(HairStyleCatalogue.Straight.Name)!.inGameHair!, null, 5);
                });
                Camera(new Vector3(0f, 4.2f, -8.4f), new Vector3(0f, 0.8f, 0f), 45f);
                break;
        }
    }

    /// <summary>
    /// Calls place once for each index, row by row, with the whole grid centred on the origin at
    /// height 0. A count of zero places nothing.
    /// </summary>
    private static void Grid(int count, int columns, float dx, float dz, Action<int, Vector3> place)
    {
        // Rounds up, so a part-filled last row still counts: 8 items in 5 columns make (8 + 4) / 5
        // = 2 rows.
        int rows = (count + columns - 1) / columns;
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, col = i % columns;
            // A short last row is centred by its own length. With 8 items in 5 columns it holds 3,
            // so item 6, in column 1 of that row, lands on x = 0.
            int inRow = Math.Min(columns, count - row * columns);
            place(i, new Vector3((col - (inRow - 1) * 0.5f) * dx, 0f, (row - (rows - 1) * 0.5f) * dz));
        }
    }

    private static void Camera(Vector3 at, Vector3 target, float fov)
    {
        // The method's own name hides the camera type in this expression, so the tag is reached
        // through the namespace.
        var camera = new SceneObject("Main Camera") { Tag = Platform.Rendering.Camera.MainCameraTag };
        camera.AddComponent<Platform.Rendering.Camera>().FieldOfView = fov;
        camera.Transform.Position = at;
        camera.Transform.LookAt(target);
    }

    private static SceneObject Character(TemplateManager templates, string name, Vector3 at, float heading)
    {
        // The name must have a showroom template; a missing one throws here and does not leave a
        // gap in the sheet.
        var figure = templates.GetShowroomCharacter(name)!.Instantiate();
        figure.Transform.Position = at;
        figure.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        return figure;
    }

    /// <summary>A style's hair on the head of <paramref name="figure"/>, a few bones long, still, and coloured.</summary>
    public static void Hair(SceneObject figure, Template style, SprayBase? colour, int shown)
    {
        // Without a head bone the hair hangs from the figure's own transform, so a plain object
        // can carry it as well.
        var head = figure.Transform.FindDeepChild(CharacterBones.Head) ?? figure.Transform;
        var hair = style.Instantiate(head);
        int strand = 0;
        // The list is a snapshot, so the loop does not depend on the live child collection while
        // it changes the objects under it.
        foreach (var child in hair.Transform.Children.ToList())
        {
            // Children without a bones root are not strands. Skipping them here also leaves the
            // strand number alone, so they use up no rainbow colour.
            if (child.Find(HairBaseController.BonesName) is not { } bonesRoot)
                continue;
            var bones = bonesRoot.Descendants(includeInactive: true).ToList();
            for (int b = 0; b < bones.Count; b++)
            {
                // Only the bone at index shown is switched off. With 5 shown, bones 0 to 4 are on
                // at full scale and bone 5 is off; where bones are nested one under another, that
                // hides the rest below it. A strand with no more bones than shown is left whole.
                bones[b].SceneObject.SetActive(b != shown);
                if (b < shown)
                    bones[b].LocalScale = Vector3.One;
            }
            if (child.SceneObject.GetComponent<StrandRenderer>() is { } renderer)
            {
                // A rainbow deals its materials out strand by strand and starts again at the end:
                // with 3 of them, strand 4 gets set[1]. An empty rainbow, no colour, or a gradient
                // without a material gives null, and the strand keeps what the style gave it.
                Material? material = colour switch
                {
                    RainBowSpray { rainBowMaterials: { Length: > 0 } set } => set[strand % set.Length],
                    GradientSpray gradient => gradient.gradientMaterial,
                    _ => null,
                };
                if (material is not null)
                    renderer.SharedMaterials = [material];
            }
            strand++;
        }
        // Hanging under gravity, as in the run.
        if (hair.GetComponent<Platform.SpringBones.SpringBoneSimulator>() is { } simulator)
        {
            // Given before the simulator is enabled, so it starts with the hanging springs and not
            // with the template's.
            simulator.Parameters = Hanging;
            simulator.Enabled = true;
        }
    }

    /// <summary>Puts <paramref name="accessory"/> on a showroom figure by its placement record.</summary>
    public static void Wear(SceneObject figure, TemplateManager templates, CharacterDataManager placements, string accessory)
    {
        // Instantiated objects carry a "(Clone)" suffix that the catalogue does not know, so
        // "Player4(Clone)" is looked up as "Player4". The figure must be a catalogue character and
        // must not have been renamed, or this throws.
        var type = CharacterCatalogue.Find(figure.Name.Replace("(Clone)", "", StringComparison.Ordinal))!.Type;
        // Records are keyed by body type, an underscore and the accessory name, so characters of
        // one type share a placement.
        var data = placements.GetCharacterData(type + "_" + accessory);
        // With no record, or no such bone on this figure, it goes without the accessory. The check
        // comes before the item is created, so no stray object is left in the scene.
        if (data is null || figure.Transform.FindDeepChild(data.parentName) is not { } parent)
            return;
        var item = templates.GetInGameAccessory(accessory)!.Instantiate(parent);
        // The record's values are relative to the parent found above, so they are set as local
        // ones once the item hangs there.
        item.Transform.LocalPosition = data.objectLocalPos;
        item.Transform.LocalEulerAngles = data.objectLocalRot;
        item.Transform.LocalScale = data.objectLocalScale;
    }

    /// <summary>The 24 shop hair colours in shop order, each as the record the runner would wear.</summary>
    public static List<SprayBase> ColourSprays(MaterialManager materials)
    {
        // Enum.GetNames lists names by their numeric value, so the order of the sheet follows the
        // enums' values: hot first, then trendy, then star.
        var names = Enum.GetNames<HotHairType>().Concat(Enum.GetNames<TrendyHairType>()).Concat(Enum.GetNames<StarHairType>());
        var sprays = new List<SprayBase>();
        foreach (var name in names)
        {
            // A rainbow name whose record gives no spray falls through to the gradient lookup. A
            // name that yields neither is left out, so the list can be shorter than the names, and
            // its indexes need not match theirs.
            if (ShopPrefManager.IsRainbow(name) && RainBowSpray.From(materials.GetRainBowHair(name)) is { } rainbow)
                sprays.Add(rainbow);
            else if (materials.GetGameGradientHairMaterial(name) is { hairMat: not null } entry)
                sprays.Add(new GradientSpray { gradientMaterial = entry.hairMat, gradientHeadMaterial = entry.characterHeadMat });
        }
        return sprays;
    }
}
