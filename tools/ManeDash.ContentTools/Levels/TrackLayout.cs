using System.Numerics;
using ManeDash.Game.Levels.Format;
using ManeDash.Platform.Randomness;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The level being laid out: its legs, the elements placed so far (in track coordinates, turned into the level's
/// frame), the pits the road will be paved around, and the names handed out.
/// </summary>
internal sealed class TrackLayout
{
    private readonly List<TrackElement> elements = [];
    private readonly List<(Pit Pit, float S0, float S1, float D0, float D1)> pits = [];
    private readonly Dictionary<string, int> counters = [];

    public TrackLayout(BeatContext context, IReadOnlyList<TrackLeg> legs)
    {
        Context = context;
        Legs = legs;
        Frame = new TrackFrame(new LevelTrack { Legs = legs, RoadWidth = context.RoadWidth });
    }

    public BeatContext Context { get; }
    public IReadOnlyList<TrackLeg> Legs { get; }
    public TrackFrame Frame { get; }
    public float HalfWidth => Context.HalfWidth;
    public RandomService Random => Context.Random;
    public IReadOnlyList<TrackElement> Elements => elements;
    public IReadOnlyList<(Pit Pit, float S0, float S1, float D0, float D1)> Pits => pits;

    public string NextName(string prefix)
    {
        counters.TryGetValue(prefix, out int n);
        counters[prefix] = ++n;
        return prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public Vector3 At(float s, float d, float y = 0f) => Round(Frame.ToWorld(s, d, y));

    /// <summary>The yaw of the leg at <paramref name="s"/>, which a cutter adds to its own turn.</summary>
    public float HeadingAt(float s) => Legs[Frame.LegAt(s)].Heading;

    public void Add(TrackElement element) => elements.Add(element);

    public void AddPit(float s, float d, float length, float width, Vector3 respawn)
    {
        var pit = new Pit
        {
            Name = NextName("Pit"),
            Position = At(s, d),
            Heading = HeadingAt(s),
            Width = R(width),
            Length = R(length),
            Depth = 3f,
            RespawnPoint = respawn,
        };
        pits.Add((pit, R(s - length / 2f), R(s + length / 2f), R(d - width / 2f), R(d + width / 2f)));
        elements.Add(pit);
    }

    public static float R(float v) => MathF.Round(v, 2);

    public static Vector3 Round(Vector3 v) => new(R(v.X) + 0f, R(v.Y) + 0f, R(v.Z) + 0f);
}
