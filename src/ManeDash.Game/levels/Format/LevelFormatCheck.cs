/*
 * Checks a parsed LevelTrack against fixed limits and reports what it finds as text instead of
 * throwing or stopping at the first problem. Problems tests the track's own numbers, hands counts
 * and legs to two helpers that append to the same list, then runs three independent tests on the
 * elements. Those tests rest on Sane, Within and Positive, which refuse NaN and infinity. An
 * element type absent from the two switches passes them, so a new type with numbers needs its own
 * arm there.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Obstacles.Moving;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// What a level file must hold for the game to build it: the format version, finite numbers within bounds far past
/// anything a level needs (a road 1e30 wide or a piece 1e39 long would have the builders fill memory or never end),
/// borders from left to right, no empty entries. The level tool's checker starts from the same list.
/// </summary>
public static class LevelFormatCheck
{
    public const float MaxRoadWidth = 40f;
    public const float MaxLegLength = 2000f;
    public const float MaxTrackLength = 6000f;
    public const float MaxSize = 2000f;
    public const float MaxCoordinate = 10000f;
    public const int MaxLegs = 60;
    public const int MaxElements = 3000;
    public const int MaxPlatforms = 200;
    public const int MaxPlatformNumber = 100000;
    public const float MaxMovementNumber = 10000f;

    /// <summary>Each problem with the element it names ("" for the track as a whole); none for a sound track.</summary>
    public static IReadOnlyList<(string Element, string Problem)> Problems(LevelTrack track)
    {
        var c = new List<(string, string)>();
        if (track.FormatVersion != LevelTrack.CurrentFormatVersion)
            c.Add(("", $"format version {track.FormatVersion} is not {LevelTrack.CurrentFormatVersion}"));
        if (!Positive(track.RoadWidth, MaxRoadWidth))
            c.Add(("", $"road width {track.RoadWidth} is not a number above 0 and at most {MaxRoadWidth}"));
        // Negating Left < Right also refuses equal borders, so a span of zero width is a problem.
        if (!Within(track.Borders.Left, MaxRoadWidth) || !Within(track.Borders.Right, MaxRoadWidth) || !(track.Borders.Left < track.Borders.Right))
            c.Add(("", $"the borders {track.Borders.Left}..{track.Borders.Right} are not a span from left to right"));
        CheckCounts(c, track);
        CheckLegs(c, track);
        // Bounds the work on an oversized file: with 3001 elements the last is not examined, but
        // CheckCounts has already reported the count.
        foreach (var e in track.Elements.Take(MaxElements))
        {
            // A JSON list can hold null despite the non-nullable element type, and the tests below
            // read members of the element.
            if (e is null)
            {
                c.Add(("", "an element is null"));
                continue;
            }
            if (!Sane(e.Position))
                c.Add((e.Name, "its position is not a finite point near the track"));
            // Not an else branch: one element can add up to three problems, one from each test.
            if (!SizesPositive(e))
                c.Add((e.Name, $"a size is zero, negative, not a number or above {MaxSize}"));
            if (!NumbersSane(e))
                c.Add((e.Name, "a movement, money or platform number is not finite or out of bounds"));
        }
        return c;
    }

    private static void CheckCounts(List<(string, string)> c, LevelTrack track)
    {
        if (track.Legs.Count > MaxLegs)
            c.Add(("", $"{track.Legs.Count} legs, more than {MaxLegs}"));
        if (track.Elements.Count > MaxElements)
            c.Add(("", $"{track.Elements.Count} elements, more than {MaxElements}"));
    }

    private static void CheckLegs(List<(string, string)> c, LevelTrack track)
    {
        // Catches tracks whose legs pass singly: four legs of 1600 are each under 2000, but their
        // 6400 exceeds 6000. Refused legs are left out of the sum, so a NaN length cannot spoil
        // it.
        double total = 0;
        for (int i = 0; i < track.Legs.Count; i++)
        {
            var leg = track.Legs[i];
            if (leg is null || !Positive(leg.Length, MaxLegLength) || !Sane(leg.Start) || !float.IsFinite(leg.Heading))
            {
                c.Add(($"leg {i}", $"its start, heading or length (at most {MaxLegLength}) is not a sane number"));
                continue;
            }
            total += leg.Length;
        }
        if (total > MaxTrackLength)
            c.Add(("", $"the track is {total:0} long, more than {MaxTrackLength}"));
    }

    private static bool Sane(Vector3 v) => Within(v.X, MaxCoordinate) && Within(v.Y, MaxCoordinate) && Within(v.Z, MaxCoordinate);

    private static bool Within(float v, float bound) => float.IsFinite(v) && MathF.Abs(v) <= bound;

    /// <summary>
    /// NaN fails both comparisons and infinity fails the upper one, so no separate finiteness test
    /// is needed. Zero is refused and max itself is allowed.
    /// </summary>
    private static bool Positive(float v, float max = MaxSize) => v > 0f && v <= max;

    /// <summary>
    /// Also covers a pit's respawn point and a cutter's rotation and blade offset, which are
    /// therefore reported under the size message.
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

    /// <summary>
    /// The platform count comes first, so &amp;&amp; stops before All walks an overlong list. A
    /// zero Direction is refused because it points nowhere. Sizes of finish columns and rails are
    /// tested here, not in SizesPositive.
    /// </summary>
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
    /// A cutter without a movement is valid. Within compares magnitudes, so negative values down to
    /// -10000 pass.
    /// </summary>
    private static bool Movement(ObstacleMovement? m) => m is null
        || (Within(m.MovementRange, MaxMovementNumber) && Within(m.MaxDegree, MaxMovementNumber) && Within(m.RotationSpeed, MaxMovementNumber)
            && Within(m.MovementTime, MaxMovementNumber) && Within(m.Delay, MaxMovementNumber));
}
