using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The road: one solid slab per road piece (its top at the piece's height, so the runner stands on it), white rims
/// along the open edges, and the pits: a dark hole with striped warning edges, a fail trigger just below the road's
/// top (the runner drops into it; hair dragging on the road does not) and a floor that stops the fall.
/// </summary>
public sealed class RoadBuilder
{
    public const float SlabThickness = 1f;
    public const float RimWidth = 0.3f;
    public const float RimHeight = 0.3f;
    public const float EdgeStep = 0.5f;
    public const string RESPAWN_POINT = "ReSpawnPoint";

    private readonly TrackPalette palette;
    private readonly GroundRect[] paving;
    private readonly GroundRect[] pits;

    public RoadBuilder(LevelTrack track, TrackPalette palette)
    {
        this.palette = palette;
        pits = [.. track.Of<Pit>().Select(p => GroundRect.Of(p.Position, p.Heading, p.Width, p.Length))];
        paving = [.. track.Of<RoadPiece>().Select(Rect), .. pits];
    }

    /// <summary>A piece that runs alongside a pit, the whole of its length, is the safe lane past it.</summary>
    public bool IsSafeLane(RoadPiece piece)
    {
        var rect = Rect(piece);
        return Array.Exists(pits, pit => rect.Overlaps(pit.Grow(0.05f)) && rect.MinZ >= pit.MinZ - 0.05f && rect.MaxZ <= pit.MaxZ + 0.05f);
    }

    public void Piece(RoadPiece piece, int index, Transform road)
    {
        var surface = IsSafeLane(piece) ? palette.SafeLane : index % 2 == 0 ? palette.RoadA : palette.RoadB;
        var slab = TrackParts.Shape(piece.Name, road, TrackMeshes.Cube, surface,
            piece.Position - new Vector3(0f, SlabThickness / 2f, 0f), new Vector3(piece.Width, SlabThickness, piece.Length));
        slab.Transform.LocalRotation = TrackParts.Yaw(piece.Heading);
        slab.SceneObject.Tag = TandrelUtil.HAIR_CONTACT;
        slab.SceneObject.Layer = GameLayers.Road;
        TrackParts.Box(slab.SceneObject, Vector3.One);

        var forward = TrackLeg.ForwardOf(piece.Heading);
        var right = TrackLeg.RightOf(piece.Heading);
        float halfWidth = piece.Width / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            var edge = piece.Position + right * (side * halfWidth);
            foreach (var (from, to) in OpenRuns(edge, forward, right * side, piece.Length))
            {
                float length = to - from;
                var centre = edge + forward * ((from + to) / 2f) + right * (side * RimWidth / 2f) + new Vector3(0f, RimHeight / 2f - 0.05f, 0f);
                var rim = TrackParts.Shape(piece.Name + "Rim", road, TrackMeshes.Cube, palette.Rim, centre, new Vector3(RimWidth, RimHeight + 0.1f, length));
                rim.Transform.LocalRotation = TrackParts.Yaw(piece.Heading);
            }
            var mark = edge - right * (side * 0.45f) + new Vector3(0f, 0.005f, 0f);
            var line = TrackParts.Shape(piece.Name + "Mark", road, TrackMeshes.Cube, palette.LaneMark, mark, new Vector3(0.14f, 0.01f, piece.Length));
            line.Transform.LocalRotation = TrackParts.Yaw(piece.Heading);
        }
    }

    public void Pit(Pit pit, Transform parent)
    {
        var root = TrackParts.Empty(pit.Name, parent, pit.Position, TandrelUtil.FAIL);
        root.Transform.LocalRotation = TrackParts.Yaw(pit.Heading);
        // The trigger's top sits under the road's top: only something falling into the hole reaches it.
        TrackParts.Box(root, new Vector3(pit.Width, pit.Depth - 0.1f, pit.Length), new Vector3(0f, -pit.Depth / 2f - 0.1f, 0f), trigger: true);

        var respawn = TrackParts.Empty(RESPAWN_POINT, root.Transform);
        respawn.Transform.Position = pit.RespawnPoint;

        TrackParts.Shape("Hole", root.Transform, TrackMeshes.Cube, palette.PitDark,
            new Vector3(0f, -pit.Depth / 2f - 0.02f, 0f), new Vector3(pit.Width - 0.02f, pit.Depth, pit.Length - 0.02f));
        var floor = TrackParts.Empty("Floor", root.Transform, new Vector3(0f, -pit.Depth - 0.5f, 0f));
        TrackParts.Box(floor, new Vector3(pit.Width, 1f, pit.Length));

        // Its long sides are edged too, so the line between the hole and the lane beside it is plain.
        foreach (float side in new[] { -1f, 1f })
        {
            var x = side * (pit.Width / 2f + 0.1f);
            TrackParts.Shape("SideEdge", root.Transform, TrackMeshes.Cube, palette.PitEdgeYellow, new Vector3(x, 0.01f, 0f), new Vector3(0.2f, 0.03f, pit.Length));
        }

        foreach (float end in new[] { -1f, 1f })
        {
            int count = Math.Max(1, (int)MathF.Round(pit.Width / EdgeStep));
            float step = pit.Width / count;
            for (int i = 0; i < count; i++)
            {
                float x = -pit.Width / 2f + step * (i + 0.5f);
                var z = end * (pit.Length / 2f + 0.15f);
                TrackParts.Shape("Edge", root.Transform, TrackMeshes.Cube, i % 2 == 0 ? palette.PitEdgeYellow : palette.PitEdgeBlack,
                    new Vector3(x, 0.01f, z), new Vector3(step, 0.03f, 0.3f));
            }
        }
    }

    private static GroundRect Rect(RoadPiece p) => GroundRect.Of(p.Position, p.Heading, p.Width, p.Length);

    // The stretches of one long side of a piece with nothing paved beyond them: that is where the road ends.
    private List<(float From, float To)> OpenRuns(Vector3 edgeCentre, Vector3 forward, Vector3 outward, float length)
    {
        var runs = new List<(float, float)>();
        int steps = Math.Max(1, (int)MathF.Ceiling(length / EdgeStep));
        float step = length / steps;
        float? start = null;
        for (int i = 0; i < steps; i++)
        {
            float a = -length / 2f + step * i;
            var probe = edgeCentre + forward * (a + step / 2f) + outward * 0.2f;
            bool open = !paving.Any(r => r.Contains(probe));
            if (open && start is null)
                start = a;
            if (!open && start is { } s)
            {
                runs.Add((s, a));
                start = null;
            }
        }
        if (start is { } last)
            runs.Add((last, length / 2f));
        return runs;
    }
}
