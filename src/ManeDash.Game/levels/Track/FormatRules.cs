/*
 * Walks a loaded track and adds a problem to the context for each version, count, name or number
 * that breaks a rule; nothing is thrown or corrected here, and a failed rule does not stop the
 * later ones. Track-wide values come first, then the legs, then the elements in a single pass. Two
 * switches on the element's type pick which members to test. Both rest on the same small range
 * helpers, so a bound behaves alike wherever it is used.
 */
using System.Numerics;

namespace ManeDash.Game.Levels.Track;

/// <summary>
/// The version, names, and numbers that every later rule relies on. Numbers must be finite and within bounds far past
/// anything a level needs: a road 1e30 wide or a piece 1e39 long would have the builders fill memory or never end.
/// </summary>
internal static class FormatRules
{
    public const float MaxRoadWidth = 40f;
    public const float MaxLegLength = 2000f;
    /// <summary>
    /// Limits the sum of the leg lengths: three legs at the full 2000 reach it exactly and still
    /// pass, while 60 such legs would make 120000.
    /// </summary>
    public const float MaxTrackLength = 6000f;
    public const float MaxSize = 2000f;
    public const float MaxCoordinate = 10000f;
    public const int MaxLegs = 60;
    public const int MaxElements = 3000;
    public const int MaxPlatforms = 200;
    public const int MaxPlatformNumber = 100000;
    public const float MaxMovementNumber = 10000f;

    public static void Check(TrackContext c)
    {
        var track = c.Track;
        if (track.FormatVersion != LevelTrack.CurrentFormatVersion)
            c.Add(TrackRule.Format, "", $"format version {track.FormatVersion} is not {LevelTrack.CurrentFormatVersion}");
        if (!Positive(track.RoadWidth, MaxRoadWidth))
            c.Add(TrackRule.Format, "", $"road width {track.RoadWidth} is not a number above 0 and at most {MaxRoadWidth}");
        // Each border may lie on either side of zero, so -40..40 passes although it spans 80.
        // Equal borders fail because the comparison is strict.
        if (!Within(track.Borders.Left, MaxRoadWidth) || !Within(track.Borders.Right, MaxRoadWidth) || !(track.Borders.Left < track.Borders.Right))
            c.Add(TrackRule.Format, "", $"the borders {track.Borders.Left}..{track.Borders.Right} are not a span from left to right");
        CheckCounts(c, track);
        CheckLegs(c, track);

        var seen = new HashSet<string>();
        // The cap bounds the work on an oversized list; with 3500 elements the last 500 go
        // unexamined, but the count itself has already been reported.
        foreach (var e in track.Elements.Take(MaxElements))
        {
            if (e is null)
            {
                c.Add(TrackRule.Format, "", "an element is null");
                continue;
            }
            if (string.IsNullOrWhiteSpace(e.Name))
                c.Add(TrackRule.Names, "", $"a {e.GetType().Name} at {e.Position} has no name");
            else if (!seen.Add(e.Name))
                c.Add(TrackRule.Names, e.Name, "the name is used twice");
            if (!Sane(e.Position))
                c.Add(TrackRule.Format, e.Name, "its position is not a finite point near the track");
            if (!SizesPositive(e))
                c.Add(TrackRule.Format, e.Name, $"a size is zero, negative, not a number or above {MaxSize}");
            if (!NumbersSane(e))
                c.Add(TrackRule.Format, e.Name, "a movement, money or platform number is not finite or out of bounds");
        }
    }

    private static void CheckCounts(TrackContext c, LevelTrack track)
    {
        if (track.Legs.Count > MaxLegs)
            c.Add(TrackRule.Format, "", $"{track.Legs.Count} legs, more than {MaxLegs}");
        if (track.Elements.Count > MaxElements)
            c.Add(TrackRule.Format, "", $"{track.Elements.Count} elements, more than {MaxElements}");
    }

    private static void CheckLegs(TrackContext c, LevelTrack track)
    {
        double total = 0;
        for (int i = 0; i < track.Legs.Count; i++)
        {
            var leg = track.Legs[i];
            if (leg is null || !Positive(leg.Length, MaxLegLength) || !Sane(leg.Start) || !float.IsFinite(leg.Heading))
            {
                c.Add(TrackRule.Format, $"leg {i}", $"its start, heading or length (at most {MaxLegLength}) is not a sane number");
                // A bad length must stay out of the sum: one NaN would make the total NaN, and the
                // comparison after the loop would then be false.
                continue;
            }
            total += leg.Length;
        }
        if (total > MaxTrackLength)
            c.Add(TrackRule.Format, "", $"the track is {total:0} long, more than {MaxTrackLength}");
    }

    private static bool Sane(Vector3 v) => Within(v.X, MaxCoordinate) && Within(v.Y, MaxCoordinate) && Within(v.Z, MaxCoordinate);

    private static bool Within(float v, float bound) => float.IsFinite(v) && MathF.Abs(v) <= bound;

    /// <summary>
    /// NaN fails the first comparison and positive infinity the second, so no separate finiteness
    /// test is needed. Zero fails; the maximum itself passes.
    /// </summary>
    private static bool Positive(float v, float max = MaxSize) => v > 0f && v <= max;

    /// <summary>
    /// Types without an arm pass, so a new element type with sizes needs its own arm here to be
    /// checked.
    /// </summary>
    private static bool SizesPositive(TrackElement e) => e switch
    {
        RoadPiece r => Positive(r.Width, MaxRoadWidth) && Positive(r.Length, MaxLegLength),
        Pit p => Positive(p.Width, MaxRoadWidth) && Positive(p.Length) && Positive(p.Depth) && Sane(p.RespawnPoint),
        Cutter k => Positive(k.Size.X) && Positive(k.Size.Y) && Positive(k.Size.Z) && Sane(k.Rotation) && Sane(k.BladeOffset),
        Rotater r => Positive(r.Width) && Positive(r.Depth),
        FinishTrigger f => Positive(f.Width) && Positive(f.Depth),
        Podium p => Positive(p.Radius) && Positive(p.Height),
        Decoration d => Positive(d.Scale) && Positive(d.Radius),
        _ => true,
    };

    private static bool NumbersSane(TrackElement e) => e switch
    {
        Cutter k => Movement(k.Movement),
        FinishColumn f => f.Platforms.Count <= MaxPlatforms && Sane(f.Direction) && f.Direction != Vector3.Zero
            && Positive(f.Spacing) && Positive(f.PlatformSize.X) && Positive(f.PlatformSize.Y) && Positive(f.PlatformSize.Z)
            && f.Platforms.All(p => p is not null && p.Number >= 0 && p.Number <= MaxPlatformNumber && Sane(p.Position))
            && Within(f.Money.First, MaxPlatformNumber) && Within(f.Money.Step, MaxPlatformNumber) && Within(f.Money.Growth, 100f),
        Swing s => Sane(s.EndPoint),
        Rails r => Sane(r.EndPoint) && Positive(r.Width, MaxRoadWidth),
        _ => true,
    };

    /// <summary>
    /// A cutter without a movement passes. Zero and negative values are accepted, down to -10000.
    /// </summary>
    private static bool Movement(ObstacleMovement? m) => m is null
        || (Within(m.MovementRange, MaxMovementNumber) && Within(m.MaxDegree, MaxMovementNumber) && Within(m.RotationSpeed, MaxMovementNumber)
            && Within(m.MovementTime, MaxMovementNumber) && Within(m.Delay, MaxMovementNumber));
}
