/*
 * Turns the finish's level data into scene objects, with TrackParts making the shapes and the
 * shared palette supplying the materials. Line, Checks, Podium, Light and Column each build one
 * part under the transform they are given and do not depend on one another's order. Column passes
 * its platforms one by one to Platform, which adds the collider, marker object and identity that
 * FinishController later works with.
 */
using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels.Construction;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Finish;

/// <summary>
/// The finish: the line's trigger under an arch, the round golden podium, its light ("PodyumLight"), and the column of
/// numbered platforms, each with the children the finish reads: the number text first ("MultiplierText"), the body
/// ("mesh"), a hidden pointer ("Arrow"), the "ParticlePoint" and a trigger volume.
/// </summary>
public sealed class FinishBuilder
{
    public const string FINISH = "Finish";
    public const string PLATFORM = "FinishPlatform";

    private readonly TrackPalette palette;

    public FinishBuilder(TrackPalette palette) => this.palette = palette;

    public void Line(FinishTrigger finish, Transform parent)
    {
        var root = TrackParts.Empty(finish.Name, parent, finish.Position, TandrelUtil.FINISH);
        root.Transform.LocalRotation = TrackParts.Yaw(finish.Heading);
        TrackParts.Box(root, new Vector3(finish.Width, 3f, finish.Depth), new Vector3(0f, 1.5f, 0f), trigger: true);

        // Puts the post centres 0.45 outside the trigger's edges: a width of 6 gives 3.45. The
        // banner adds one post width, 0.35, to the full span, so it ends flush with the posts'
        // outer faces.
        float half = finish.Width / 2f + 0.45f;
        foreach (float side in new[] { -1f, 1f })
            TrackParts.Shape("Post", root.Transform, TrackMeshes.Cube, palette.Rim, new Vector3(side * half, 2.2f, 0f), new Vector3(0.35f, 4.4f, 0.35f));
        TrackParts.Shape("Banner", root.Transform, TrackMeshes.Cube, palette.BannerCloth, new Vector3(0f, 4.3f, 0f), new Vector3(half * 2f + 0.35f, 0.8f, 0.25f));
    }

    /// <summary>The checked line the runner crosses ("FinalTexture").</summary>
    public void Checks(Transform anchor, float heading, float width)
    {
        // Picks the tile count nearest to half-unit tiles, then stretches the step to fill the
        // width exactly: 6.2 gives 12 tiles of about 0.517. The minimum of 2 keeps both colours on
        // a very narrow line and the division away from zero.
        int count = Math.Max(2, (int)MathF.Round(width / 0.5f));
        float step = width / count;
        var rows = new SceneObject("Checks");
        rows.Transform.SetParent(anchor, false);
        rows.Transform.LocalRotation = TrackParts.Yaw(heading);
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < count; i++)
            {
                // Adding the row shifts the second row by one tile, so neighbours differ both
                // across and along the track.
                var material = (i + row) % 2 == 0 ? palette.FinishLine : palette.FinishCheck;
                TrackParts.Shape("Check", rows.Transform, TrackMeshes.Cube, material,
                    new Vector3(-width / 2f + step * (i + 0.5f), 0.008f, (row - 0.5f) * step), new Vector3(step, 0.012f, step));
            }
        }
    }

    public void Podium(Podium podium, Transform parent)
    {
        var root = TrackParts.Empty(podium.Name, parent, podium.Position);
        // Hung half its height below the root, so the podium's position marks the standing surface
        // and not the centre.
        var body = TrackParts.Shape("Body", root.Transform, TrackMeshes.Cylinder, palette.Gold, new Vector3(0f, -podium.Height / 2f, 0f),
            new Vector3(podium.Radius * 2f, podium.Height, podium.Radius * 2f));
        // A unit box is enough, because it sits on the body's object and takes on that object's
        // scale.
        TrackParts.Box(body.SceneObject, Vector3.One);
        TrackParts.Shape("Top", root.Transform, TrackMeshes.Cylinder, palette.PodiumTop, new Vector3(0f, 0.01f, 0f),
            new Vector3(podium.Radius * 1.8f, 0.04f, podium.Radius * 1.8f));
        TrackParts.Shape("Step", root.Transform, TrackMeshes.Cylinder, palette.Rim, new Vector3(0f, -podium.Height + 0.1f, 0f),
            new Vector3(podium.Radius * 2.3f, 0.2f, podium.Radius * 2.3f));
    }

    public void Light(PodiumLight light, Transform parent)
    {
        var o = TrackParts.Empty(PodiumLight.ObjectName, parent, light.Position);
        // The intensity set here is also the level FinishController.ActivatePodyumLight fades up
        // to, since it reads the value from the light before setting it to zero.
        o.AddComponent(new Light { Type = LightType.Point, Intensity = light.Intensity, Range = light.Range, Color = TrackPalette.Hex("#FFE7B8") });
    }

    public void Column(FinishColumn column, Transform parent)
    {
        var root = TrackParts.Empty(column.Name, parent, column.Position);
        foreach (var p in column.Platforms)
            Platform(p, column, root.Transform);
    }

    private void Platform(FinishPlatform platform, FinishColumn column, Transform parent)
    {
        var size = column.PlatformSize;
        var o = TrackParts.Empty(PLATFORM + platform.Index.ToString(CultureInfo.InvariantCulture), parent);
        // Set as a world position, because platform positions already include the column's own; as
        // a local one the column's offset would count twice.
        o.Transform.Position = platform.Position;
        // Reaches 0.2 above and below the body, so hair passing close to a thin platform still
        // overlaps it. It must sit on the same object as the identity, where FinishController
        // looks for the collider it switches.
        TrackParts.Box(o, size + new Vector3(0f, 0.4f, 0f), trigger: true);

        var text = new SceneObject(TandrelUtil.MULTIPLIER_TEXT);
        text.Transform.SetParent(o.Transform, false);
        // The finish camera looks back along −Z: the numbers face it.
        text.Transform.LocalPosition = new Vector3(0f, 0f, size.Z / 2f + 0.02f);
        text.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var label = text.AddComponent(new TextMesh
        {
            Text = platform.Number == 0 ? Fail() : platform.Number.ToString(CultureInfo.InvariantCulture),
            FontSize = 40,
            CharacterSize = MathF.Min(size.Y * 2.2f, 0.6f) / 4f,
            Bold = true,
            Color = Color.White,
        });
        // A material of its own per label, as for the body below, lets one platform change its
        // look without changing the rest.
        label.SharedMaterial = new Material(palette.PlatformText);
        if (platform.Number == 0)
            text.AddComponent(new TextUpdater { textName = TextName.FAIL_TEXT, textMeshes = [label] });

        // Number 0 marks the fail platform and overrides the striping; the others alternate by
        // Index, since Number is a payout and need not alternate between odd and even.
        var body = platform.Number == 0 ? palette.PlatformFail : platform.Index % 2 == 0 ? palette.PlatformA : palette.PlatformB;
        var mesh = TrackParts.Shape(TandrelUtil.MESH, o.Transform, TrackMeshes.Cube, body, Vector3.Zero, size);
        mesh.Material = new Material(body);

        var holder = TrackParts.Empty("ArrowHolder", o.Transform, new Vector3(size.X / 2f + 0.9f, 0f, 0f));
        var arrow = TrackParts.Shape(TandrelUtil.ARROW, holder.Transform, TrackMeshes.Blade, palette.Arrow, Vector3.Zero,
            new Vector3(0.7f, 0.5f, 0.15f), new Vector3(0f, 180f, 0f));
        arrow.SceneObject.SetActive(false);

        TrackParts.Empty(TandrelUtil.PARTICLE_POINT, o.Transform, new Vector3(0f, size.Y / 2f + 0.1f, 0f));
        // Takes the payout number, not the position in the column: FinishController.HighestTouched
        // compares this value to find the best platform.
        o.AddComponent(new FinishMultiplierIdentity { multiplierIndex = platform.Number });
    }

    /// <summary>
    /// Falls back to "X" when the text is null or empty, so the fail platform is never blank when
    /// built.
    /// </summary>
    private static string Fail() => TandrelUtil.FAIL_TEXT is { Length: > 0 } text ? text : "X";
}
