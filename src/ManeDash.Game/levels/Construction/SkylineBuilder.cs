using System.Numerics;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The level's environment decoration: a pastel town skyline with faceted hills behind it, standing in a ring beyond
/// the lawn on both sides and past the finish. It carries <see cref="Builds"/>, so it shows only while the remote
/// switch is on. Every tower is the shared unit cube in one of a few materials and every hill the shared low-poly
/// sphere, so the whole ring draws as a handful of instanced batches.
/// </summary>
public sealed class SkylineBuilder
{
    public const string SKYLINE = "Skyline";

    /// <summary>How far past the lawn's edge the first row of towers stands.</summary>
    public const float Setback = 6f;

    public const float TowerSpacing = 11f;
    public const float HillSpacing = 48f;
    public const float HillDepth = 36f;

    private readonly TrackPalette palette;

    public SkylineBuilder(TrackPalette palette) => this.palette = palette;

    /// <summary>The skyline around <paramref name="track"/>; nothing for a track without legs or elements.</summary>
    public SceneObject? Build(LevelTrack track, Transform parent)
    {
        var points = track.Legs.SelectMany(l => new[] { l.Start, l.End }).Concat(track.Elements.Select(e => e.Position)).ToList();
        if (points.Count == 0)
            return null;
        float margin = SceneryBuilder.GroundMargin + Setback;
        float minX = points.Min(p => p.X) - margin, maxX = points.Max(p => p.X) + margin;
        float minZ = points.Min(p => p.Z) - margin, maxZ = points.Max(p => p.Z) + margin;

        var root = TrackParts.Empty(SKYLINE, parent, new Vector3(0f, SceneryBuilder.GroundLevel, 0f));
        root.AddComponent<Builds>();
        var t = root.Transform;
        int seed = track.Seed;

        // Left and right rows run the length of the level, the far row closes it behind the finish. The start is left
        // open: the camera never looks back.
        Row(t, new Vector2(minX, minZ), new Vector2(minX, maxZ), new Vector2(-1f, 0f), seed);
        Row(t, new Vector2(maxX, minZ), new Vector2(maxX, maxZ), new Vector2(1f, 0f), seed + 1);
        Row(t, new Vector2(minX, maxZ), new Vector2(maxX, maxZ), new Vector2(0f, 1f), seed + 2);
        return root;
    }

    private void Row(Transform parent, Vector2 from, Vector2 to, Vector2 outward, int seed)
    {
        float length = Vector2.Distance(from, to);
        var along = length > 0f ? (to - from) / length : Vector2.UnitY;
        int towers = Math.Max(1, (int)(length / TowerSpacing));
        for (int i = 0; i <= towers; i++)
        {
            float jitter = (Noise(seed, i, 0) - 0.5f) * TowerSpacing * 0.6f;
            float depth = Noise(seed, i, 1) * 14f;
            var at = from + along * (i * length / towers + jitter) + outward * depth;
            Tower(parent, at, Noise(seed, i, 2), Noise(seed, i, 3), i);
        }
        int hills = Math.Max(1, (int)(length / HillSpacing));
        for (int i = 0; i <= hills; i++)
        {
            var at = from + along * (i * length / hills) + outward * (52f + Noise(seed, i, 4) * 16f);
            float width = 50f + Noise(seed, i, 5) * 30f;
            float height = 22f + Noise(seed, i, 6) * 20f;
            // Long along the row and shallow across it, so a hill stays behind the towers in front of it.
            var size = outward.X != 0f ? new Vector3(HillDepth, height, width) : new Vector3(width, height, HillDepth);
            TrackParts.Shape("Hill", parent, TrackMeshes.Hill, palette.Hill, new Vector3(at.X, 0f, at.Y), size,
                new Vector3(0f, (Noise(seed, i, 7) - 0.5f) * 20f, 0f));
        }
    }

    private void Tower(Transform parent, Vector2 at, float tall, float wide, int index)
    {
        float height = 9f + tall * tall * 26f;
        float width = 5f + wide * 4f;
        var body = palette.Towers[index % palette.Towers.Length];
        TrackParts.Shape("Tower", parent, TrackMeshes.Cube, body, new Vector3(at.X, height / 2f, at.Y), new Vector3(width, height, width));
        TrackParts.Shape("Roof", parent, TrackMeshes.Cube, palette.Roof, new Vector3(at.X, height + 0.4f, at.Y), new Vector3(width * 0.8f, 0.8f, width * 0.8f));
        // One lit band of windows high on the taller towers reads as a town from far away.
        if (height > 18f)
            TrackParts.Shape("Windows", parent, TrackMeshes.Cube, palette.Windows, new Vector3(at.X, height * 0.7f, at.Y),
                new Vector3(width + 0.1f, 1.2f, width + 0.1f));
    }

    // A repeatable value in [0, 1) for a row, an index and a channel: the same level always gets the same town.
    private static float Noise(int seed, int index, int channel)
    {
        uint h = unchecked((uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u ^ (uint)channel * 0xC2B2AE3Du);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
