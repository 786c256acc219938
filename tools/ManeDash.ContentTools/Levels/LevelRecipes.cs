using ManeDash.Game.Levels.Track;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The shipped levels. Each brings in something new — pits on level 3, a bend on level 4, the swinging and
/// slamming cutters from level 5 — and later levels pack more cutters in, closer, faster and with narrower gaps.
/// </summary>
internal static class LevelRecipes
{
    public static IReadOnlyList<LevelRecipe> All { get; } =
    [
        Level(1, "line scissors zigzag slide line key scissors arc item drop line"),
        Level(2, "line scissors zigzag slide arc key drop grid pair line item scissors zigzag"),
        Level(3, "line pit-side zigzag scissors arc key slide pit-centre grid item popper line"),
        Level(4, "line slide zigzag:gradient bend-right arc pair key grid spinbar line item scissors2 arc"),
        Level(5, "line pit-side zigzag hammer arc key pendulum grid pit-slalom line item drop zigzag riser"),
        Level(6, "line sidle zigzag bend-left arc:own turnstile key grid popper line item hammers pit-twin arc slide"),
        Level(7, "line pendulum zigzag pit-twin arc:rainbow spinbar key grid scissors2 line riser item zigzag hammers arc drop"),
        Level(8, "line slide zigzag bend-right pair arc key pit-side grid turnstile bend-left line sidle item popper zigzag pendulum"),
        Level(9, "line hammers zigzag pit-slalom arc key pendulum grid:own riser scissors2 item line spinbar pit-centre zigzag drop arc sidle"),
        Level(10, "line drop zigzag pit-twin arc key popper grid hammers pendulum item line turnstile scissors2 pit-side zigzag:gradient riser arc pair"),
        Level(11, "line pair zigzag bend-left arc sidle key grid pendulum spinbar item line bend-right hammers zigzag popper arc drop riser"),
        Level(12, "line pendulum zigzag pit-slalom arc:rainbow key hammers grid riser scissors2 item line turnstile pit-twin zigzag sidle drop arc popper spinbar pit-centre line pair"),
    ];

    public static LevelRecipe? Find(int index) => All.FirstOrDefault(r => r.Index == index);

    /// <summary>
    /// The money of a level's platforms. A first level's player reaches about the tenth platform, worth 130, and its
    /// top one pays 210: a shop item (600) takes a few levels, or one or two with the multiplied claim. Each level
    /// starts higher and climbs faster, so the twelfth pays about 800 on its eighteenth platform and 1400 at its top.
    /// The gentle growth keeps the last platforms, which only long hair reaches, worth the stretch.
    /// </summary>
    public static MoneyCurve Money(int index) => new()
    {
        First = 10f + 3f * (index - 1),
        Step = 10f + 1.5f * (index - 1),
        Growth = 1.03f,
        RoundTo = 10,
    };

    private static LevelRecipe Level(int index, string beats) =>
        new(index, 1000 + 37 * index, (index - 1) / 11f, beats, Platforms: 14 + index, Money: Money(index));
}
