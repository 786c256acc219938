using System.Numerics;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>What the rules share while one track is checked: the track, its frame, the lookups and the issues found.</summary>
internal sealed class TrackContext
{
    private readonly List<TrackIssue> issues = [];
    private IReadOnlyList<CutterSweep>? sweeps;

    public TrackContext(LevelTrack track, ValidationOptions options, System.Numerics.Vector2? levelBorder)
    {
        Track = track;
        Options = options;
        LevelBorder = levelBorder;
        Frame = new TrackFrame(track);
        RoadPieces = track.Of<RoadPiece>().ToArray();
        Pits = track.Of<Pit>().ToArray();
        HairPieces = track.Of<HairPiece>().ToArray();
        Cutters = track.Of<Cutter>().ToArray();
        RoadRects = RoadPieces.Select(r => GroundRect.Of(r.Position, r.Heading, r.Width, r.Length)).ToArray();
        PitRects = Pits.Select(p => GroundRect.Of(p.Position, p.Heading, p.Width, p.Length)).ToArray();
    }

    public LevelTrack Track { get; }
    public ValidationOptions Options { get; }
    public RunnerModel Runner => Options.Runner;
    public System.Numerics.Vector2? LevelBorder { get; }
    public TrackFrame Frame { get; }
    public IReadOnlyList<RoadPiece> RoadPieces { get; }
    public IReadOnlyList<Pit> Pits { get; }
    public IReadOnlyList<HairPiece> HairPieces { get; }
    public IReadOnlyList<Cutter> Cutters { get; }
    public IReadOnlyList<GroundRect> RoadRects { get; }
    public IReadOnlyList<GroundRect> PitRects { get; }
    public IReadOnlyList<TrackIssue> Issues => issues;

    /// <summary>The sweeps of the cutters, in the order of <see cref="Cutters"/>.</summary>
    public IReadOnlyList<CutterSweep> Sweeps => sweeps ??= Cutters.Select(c => new CutterSweep(c, Runner.Step)).ToArray();

    public bool Has(TrackRule rule) => issues.Any(i => i.Rule == rule);

    public void Add(TrackRule rule, string element, string message) => issues.Add(new TrackIssue(rule, element, message));

    public Anchor? Anchor(string name) => Track.Of<Anchor>().FirstOrDefault(a => a.Name == name);

    /// <summary>True when the ground point lies on a road piece, at least <paramref name="inset"/> from a pit.</summary>
    public bool OnRoad(Vector3 p, float inset = 0f) =>
        RoadRects.Any(r => r.Contains(p)) && !PitRects.Any(r => r.Contains(p, inset));

    public bool InPit(Vector3 p, float margin = 0f) => PitRects.Any(r => r.Contains(p, margin));

    /// <summary>The nearest any blade comes to a point, and whose blade it is.</summary>
    public (float Distance, Cutter? By) NearestBlade(Vector3 p)
    {
        float best = float.MaxValue;
        Cutter? by = null;
        foreach (var sweep in Sweeps)
        {
            float d = sweep.DistanceTo(p);
            if (d < best)
            {
                best = d;
                by = sweep.Cutter;
            }
        }
        return (best, by);
    }

    public float SOf(Vector3 p) => Frame.ToTrack(p).S;

    public static string F(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
