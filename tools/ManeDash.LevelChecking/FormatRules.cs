using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>The version, names, and numbers that every later rule relies on.</summary>
internal static class FormatRules
{
    public static void Check(TrackContext c)
    {
        var track = c.Track;
        if (track.FormatVersion != LevelTrack.CurrentFormatVersion)
            c.Add(TrackRule.Format, "", $"format version {track.FormatVersion} is not {LevelTrack.CurrentFormatVersion}");
        if (!(track.RoadWidth > 0f) || !float.IsFinite(track.RoadWidth))
            c.Add(TrackRule.Format, "", $"road width {track.RoadWidth} is not a positive number");

        var seen = new HashSet<string>();
        foreach (var e in track.Elements)
        {
            if (string.IsNullOrWhiteSpace(e.Name))
                c.Add(TrackRule.Names, "", $"a {e.GetType().Name} at {e.Position} has no name");
            else if (!seen.Add(e.Name))
                c.Add(TrackRule.Names, e.Name, "the name is used twice");
            if (!Finite(e.Position))
                c.Add(TrackRule.Format, e.Name, "its position is not a finite point");
            if (!SizesPositive(e))
                c.Add(TrackRule.Format, e.Name, "a size is zero, negative or not a number");
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Positive(float v) => v > 0f && float.IsFinite(v);

    private static bool SizesPositive(TrackElement e) => e switch
    {
        RoadPiece r => Positive(r.Width) && Positive(r.Length),
        Pit p => Positive(p.Width) && Positive(p.Length) && Positive(p.Depth) && Finite(p.RespawnPoint),
        Cutter k => Positive(k.Size.X) && Positive(k.Size.Y) && Positive(k.Size.Z) && Finite(k.Rotation) && Finite(k.BladeOffset),
        Rotater r => Positive(r.Width) && Positive(r.Depth),
        FinishTrigger f => Positive(f.Width) && Positive(f.Depth),
        Podium p => Positive(p.Radius) && Positive(p.Height),
        Decoration d => Positive(d.Scale) && Positive(d.Radius),
        _ => true,
    };
}
