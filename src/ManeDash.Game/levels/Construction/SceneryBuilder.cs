/*
 * Lays a lawn under a track and stands scenery on it, using the materials of one palette. The two
 * entry points work independently: Ground sizes a single box from the track's points, and
 * Decoration makes a root object, then hangs the shapes for its kind beneath it. They meet only in
 * GroundLevel, the height of the lawn's top face and the base from which decorations are raised.
 */
using System.Numerics;
using ManeDash.Game.Levels.Format;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>The land around the road and the scenery standing on it: trees, bushes, rocks, lamps, flags and banners.</summary>
public sealed class SceneryBuilder
{
    public const float GroundLevel = -0.6f;
    /// <summary>
    /// SkylineBuilder adds its setback to this margin, so widening the lawn also pushes the towers
    /// outward.
    /// </summary>
    public const float GroundMargin = 40f;

    private readonly TrackPalette palette;

    public SceneryBuilder(TrackPalette palette) => this.palette = palette;

    /// <summary>A lawn under the whole track, reaching <see cref="GroundMargin"/> past it on every side.</summary>
    public void Ground(LevelTrack track, Transform parent)
    {
        // Elements count as well as legs, since one may stand outside them. SkylineBuilder gathers
        // the same points, so change both together.
        var points = track.Legs.SelectMany(l => new[] { l.Start, l.End }).Concat(track.Elements.Select(e => e.Position)).ToList();
        if (points.Count == 0)
            return;
        float minX = points.Min(p => p.X) - GroundMargin, maxX = points.Max(p => p.X) + GroundMargin;
        float minZ = points.Min(p => p.Z) - GroundMargin, maxZ = points.Max(p => p.Z) + GroundMargin;
        // The cube is centred, so sinking it by half its 0.1 thickness puts the top face exactly
        // at GroundLevel. Points from x = -5 to 5 give a lawn 90 wide.
        TrackParts.Shape("Ground", parent, TrackMeshes.Cube, palette.Grass,
            new Vector3((minX + maxX) / 2f, GroundLevel - 0.05f, (minZ + maxZ) / 2f), new Vector3(maxX - minX, 0.1f, maxZ - minZ));
    }

    public void Decoration(Decoration d, Transform parent)
    {
        var root = TrackParts.Empty(d.Name, parent, d.Position with { Y = d.Position.Y + GroundLevel });
        root.Transform.LocalRotation = TrackParts.Yaw(d.Heading);
        root.Transform.LocalScale = new Vector3(d.Scale);
        var t = root.Transform;
        switch (d.Decor)
        {
            case DecorationKind.Tree:
                // The mesh has two sub-meshes, and the array order must match TreeTrunk, then
                // TreeCrown.
                TrackParts.Shape("Tree", t, TrackMeshes.Tree, palette.Trunk, Vector3.Zero, Vector3.One).SharedMaterials = [palette.Trunk, palette.Leaves];
                break;
            case DecorationKind.Bush:
                TrackParts.Shape("Bush", t, TrackMeshes.Bush, palette.Leaves, Vector3.Zero, Vector3.One);
                break;
            case DecorationKind.Rock:
                TrackParts.Shape("Rock", t, TrackMeshes.Sphere, palette.Rock, new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.65f, 0.9f), new Vector3(0f, 0f, 8f));
                break;
            case DecorationKind.Lamp:
                // Cylinders are centred, so half the height as y puts the foot on the ground.
                TrackParts.Shape("Post", t, TrackMeshes.Cylinder, palette.LampPost, new Vector3(0f, 1.5f, 0f), new Vector3(0.14f, 3f, 0.14f));
                TrackParts.Shape("Glow", t, TrackMeshes.Sphere, palette.LampGlow, new Vector3(0f, 3.1f, 0f), new Vector3(0.45f, 0.45f, 0.45f));
                break;
            case DecorationKind.Flag:
                TrackParts.Shape("Pole", t, TrackMeshes.Cylinder, palette.Rim, new Vector3(0f, 1.6f, 0f), new Vector3(0.08f, 3.2f, 0.08f));
                TrackParts.Shape("Cloth", t, TrackMeshes.Cube, palette.FlagCloth, new Vector3(0.45f, 2.8f, 0f), new Vector3(0.9f, 0.6f, 0.04f));
                break;
            // A kind with no case of its own becomes a banner.
            default:
                foreach (float side in new[] { -1f, 1f })
                    TrackParts.Shape("Post", t, TrackMeshes.Cylinder, palette.Rim, new Vector3(side * 1.2f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f));
                TrackParts.Shape("Cloth", t, TrackMeshes.Cube, palette.BannerCloth, new Vector3(0f, 1.7f, 0f), new Vector3(2.4f, 0.8f, 0.05f));
                break;
        }
    }
}
