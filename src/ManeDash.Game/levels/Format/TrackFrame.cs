using System.Numerics;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// Track coordinates: s is the distance along the centre line from the start of the first leg, d the offset to the
/// runner's right. Each leg's corridor is its road width wide and reaches half a width past an inner corner, so
/// the corners' squares belong to both legs that meet there.
/// </summary>
public sealed class TrackFrame
{
    private readonly float[] legStart;

    public TrackFrame(LevelTrack track)
    {
        Legs = track.Legs;
        HalfWidth = track.RoadWidth / 2f;
        legStart = new float[Legs.Count];
        float s = 0f;
        for (int i = 0; i < Legs.Count; i++)
        {
            legStart[i] = s;
            s += Legs[i].Length;
        }
        Length = s;
        Corridors = Enumerable.Range(0, Legs.Count).Select(CorridorOf).ToArray();
    }

    public IReadOnlyList<TrackLeg> Legs { get; }
    public float HalfWidth { get; }
    public float Length { get; }
    public IReadOnlyList<GroundRect> Corridors { get; }

    /// <summary>The s of every corner, where leg k (k ≥ 1) begins.</summary>
    public IEnumerable<float> CornerS => Enumerable.Range(1, Math.Max(0, Legs.Count - 1)).Select(k => legStart[k]);

    public float LegStartS(int leg) => legStart[leg];

    public int LegAt(float s)
    {
        for (int i = Legs.Count - 1; i > 0; i--)
        {
            if (s >= legStart[i])
                return i;
        }
        return 0;
    }

    public Vector3 ToWorld(float s, float d, float y = 0f)
    {
        int leg = LegAt(s);
        return Legs[leg].Point(s - legStart[leg], d, y);
    }

    /// <summary>The track coordinates of a world point, measured on the leg whose corridor is nearest.</summary>
    public TrackPoint ToTrack(Vector3 p)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Legs.Count; i++)
        {
            float distance = Corridors[i].DistanceTo(p);
            if (distance < bestDistance - 1e-4f)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return ToTrack(p, best);
    }

    public TrackPoint ToTrack(Vector3 p, int leg)
    {
        var l = Legs[leg];
        var rel = p - l.Start;
        return new TrackPoint(legStart[leg] + Vector3.Dot(rel, l.Forward), Vector3.Dot(rel, l.Right), p.Y, leg);
    }

    public bool InCorridor(Vector3 p, float margin = 0f) => Corridors.Any(c => c.Contains(p, margin));

    private GroundRect CorridorOf(int i)
    {
        var leg = Legs[i];
        float from = i == 0 ? 0f : -HalfWidth;
        float to = leg.Length + (i + 1 < Legs.Count ? HalfWidth : 0f);
        var a = leg.Point(from, -HalfWidth);
        var b = leg.Point(to, HalfWidth);
        return new GroundRect(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
    }
}
