using System.Globalization;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The shipped levels. Each brings in something new — pits on level 3, a bend on level 4, the swinging and
/// slamming cutters from level 5, a swing over a pit on level 13, rails on 14 and a saw driving round a loop on 15 —
/// and later levels pack more cutters and rides in, closer, faster and with narrower gaps.
/// Past the twelfth the gaps stay as they are and only the tempo still rises, levelling off; the levels from 41 on
/// bend the road and are as hard as the place they are played at.
/// </summary>
internal static class LevelRecipes
{
    public static IReadOnlyList<LevelRecipe> All { get; } =
    [
        Level(1, "line zigzag scissors arc slide line key scissors item drop line"),
        Level(2, "line scissors zigzag slide arc key drop grid pair line item scissors zigzag"),
        Level(3, "line zigzag zigzag pit-side scissors arc key slide pit-centre grid item popper line"),
        Level(4, "line slide zigzag:gradient bend-right arc pair key grid spinbar line item scissors2 arc"),
        Level(5, "line pit-side zigzag hammer arc key pendulum grid pit-slalom line item drop zigzag riser"),
        Level(6, "line sidle zigzag bend-left arc:own turnstile key grid popper line item hammers pit-twin arc slide"),
        Level(7, "line pendulum zigzag pit-twin arc:rainbow spinbar key grid scissors2 line riser item zigzag hammers arc drop"),
        Level(8, "line slide zigzag bend-right pair arc key pit-side grid turnstile bend-left line sidle item popper zigzag pendulum"),
        Level(9, "line hammers zigzag pit-slalom arc key pendulum grid:own riser scissors2 item line spinbar pit-centre zigzag drop arc sidle"),
        Level(10, "line drop zigzag pit-twin arc key popper grid hammers pendulum item line turnstile scissors2 pit-side zigzag:gradient riser arc pair"),
        Level(11, "line pair zigzag bend-left arc sidle key grid pendulum spinbar item line bend-right hammers zigzag popper arc drop riser"),
        Level(12, "line pendulum zigzag pit-slalom arc:rainbow key hammers grid riser scissors2 item line turnstile pit-twin zigzag sidle drop arc popper spinbar pit-centre line pair"),
        Level(13, "line drop slide scissors grid spinbar pair arc pendulum zigzag:own swing key pit-slalom line sidle turnstile grid item scissors2 hammer arc"),
        Level(14, "line hammer sidle arc bend-right zigzag:rainbow riser drop grid rails key scissors spinbar pit-side line scissors2 grid item pair zigzag"),
        Level(15, "line riser pair pit-twin line pit-centre hammers arc popper hammer zigzag mover key scissors2 grid:rainbow turnstile pendulum scissors line item slide spinbar grid"),
        Level(16, "line pendulum pair arc sidle riser line hammers pit-twin pit-side grid rails key drop zigzag popper turnstile arc:gradient item hammer scissors scissors2 zigzag"),
        Level(17, "line scissors2 line bend-right zigzag hammers popper grid mover key pit-twin riser slide arc spinbar pit-side grid bend-left zigzag:gradient item hammer pendulum arc pair"),
        Level(18, "line drop hammer zigzag sidle scissors2 grid:gradient hammers scissors pit-centre line swing key riser turnstile arc slide spinbar line item bend-left grid pit-twin"),
        Level(19, "line turnstile scissors zigzag riser slide line hammers hammer grid rails key pair pendulum arc:rainbow scissors2 grid item pit-twin popper arc:own"),
        Level(20, "line hammers scissors zigzag slide arc scissors2 spinbar sidle line mover key pit-side grid pair line swing item riser"),
        Level(21, "line drop pit-centre zigzag hammers line pendulum scissors2 arc swing key riser scissors grid sidle hammer arc slide line rails item"),
        Level(22, "line scissors2 hammer line pit-centre slide drop zigzag pit-twin grid rails key bend-left arc:rainbow pair pendulum hammers arc mover item popper riser"),
        Level(23, "line sidle popper arc spinbar turnstile grid pit-centre pendulum zigzag mover key slide riser line scissors2 pit-twin zigzag:gradient swing item scissors"),
        Level(24, "line hammers line popper slide scissors grid bend-left arc swing key scissors2 pit-centre zigzag sidle hammer grid rails item bend-right"),
        Level(25, "line drop arc slide hammers scissors2 grid:gradient pair scissors riser zigzag rails key popper line pit-slalom arc mover item spinbar pendulum"),
        Level(26, "line hammer line:own riser grid hammers slide arc mover key turnstile pendulum zigzag sidle grid pit-centre popper pair arc swing item bend-left zigzag"),
        Level(27, "line pit-centre drop arc pair popper line hammers turnstile grid swing key scissors hammer slide zigzag pendulum pit-twin line:own rails item sidle spinbar"),
        Level(28, "line spinbar grid:rainbow pendulum arc pit-slalom line rails key popper zigzag sidle hammer slide zigzag mover item turnstile pair scissors2"),
        Level(29, "line scissors2 drop grid riser scissors zigzag sidle arc mover key pendulum line pit-slalom arc:gradient turnstile pit-twin zigzag swing item pair popper"),
        Level(30, "line pit-side popper scissors arc bend-right grid pendulum zigzag swing key drop hammers line scissors2 sidle grid pair slide arc rails item pit-twin"),
        Level(31, "line sidle pair arc popper scissors2 zigzag hammers hammer grid bend-right line rails key pit-twin grid bend-left zigzag:own pendulum pit-side line mover item"),
        Level(32, "line pendulum scissors arc:rainbow drop riser popper line turnstile slide sidle zigzag mover key spinbar hammers grid pit-side pair hammer swing item rails"),
        Level(33, "line popper arc scissors2 pit-centre pendulum grid hammers line:own swing key slide riser zigzag spinbar line pit-slalom rails item mover"),
        Level(34, "line pair zigzag pendulum scissors2 popper line scissors spinbar grid rails key slide hammers pit-side arc turnstile pit-twin line bend-right mover item swing"),
        Level(35, "line drop hammers grid riser pit-centre arc popper turnstile scissors2 line mover key pendulum slide sidle zigzag scissors spinbar swing item rails"),
        Level(36, "line slide pendulum turnstile arc drop pair line:own pit-centre zigzag hammer grid swing key scissors arc riser pit-twin grid hammers rails item mover"),
        Level(37, "line spinbar grid scissors2 hammer line riser sidle zigzag rails key turnstile pair drop arc pit-side popper mover item swing"),
        Level(38, "line spinbar hammer pit-centre arc bend-left zigzag slide drop line mover key popper turnstile sidle grid scissors2 pendulum zigzag scissors swing item rails"),
        Level(39, "line hammers line scissors spinbar arc sidle zigzag:own popper pair scissors2 grid swing key pendulum turnstile grid drop pit-centre zigzag sidle rails item mover"),
        Level(40, "line hammers sidle line pendulum grid:rainbow pit-slalom arc pair hammer zigzag rails key spinbar grid:gradient drop slide line popper mover item swing"),
        // The bending-road levels, played between the odd ones when the road may turn.
        Level(41, "line pair arc bend-left grid scissors line key bend-right zigzag drop grid pair zigzag:rainbow item drop arc slide"),
        Level(42, "line pair zigzag slide arc:rainbow bend-left grid key popper line bend-right zigzag scissors2 arc item pit-centre line scissors"),
        Level(43, "line pair arc spinbar grid:own pit-side zigzag hammers line key pendulum zigzag sidle line drop grid item bend-left arc turnstile line:rainbow"),
        Level(44, "line drop zigzag slide pit-side line scissors arc swing key bend-left grid:own pair arc pendulum pit-centre line item bend-right"),
        Level(45, "line slide riser line sidle scissors grid popper pit-centre arc swing key bend-left zigzag pair scissors2 zigzag:own item bend-right"),
        Level(46, "line slide zigzag pit-twin hammer arc riser drop grid:rainbow sidle line swing key popper arc bend-right grid spinbar scissors2 line item pendulum pair zigzag"),
        Level(47, "line pit-centre slide arc:own riser turnstile grid bend-right zigzag rails key scissors line bend-left line scissors2 sidle grid item spinbar zigzag"),
        Level(48, "line turnstile scissors2 grid hammer spinbar arc bend-left line rails key pendulum pit-side zigzag hammers slide zigzag bend-right grid item pit-twin pair riser arc:own"),
        Level(49, "line hammer pit-side arc bend-left zigzag spinbar slide pit-centre line swing key pendulum grid drop riser turnstile zigzag:rainbow item sidle hammers arc popper"),
        Level(50, "line scissors2 arc:gradient bend-left zigzag riser turnstile line mover key popper scissors hammers grid bend-right grid swing item drop"),
        Level(51, "line pit-twin drop line hammer riser arc hammers pit-centre grid rails key scissors2 turnstile zigzag pair scissors line:gradient bend-right mover item bend-left"),
        Level(52, "line pit-side line:rainbow scissors2 pendulum grid:gradient slide scissors zigzag swing key spinbar arc turnstile sidle line pair hammers pit-centre zigzag rails item bend-left"),
        Level(53, "line pair scissors2 zigzag sidle turnstile arc bend-right line mover key pit-slalom grid:rainbow pit-centre arc swing item bend-left"),
        Level(54, "line pair sidle grid hammer pendulum zigzag bend-left arc rails key slide spinbar line bend-right line:gradient riser arc mover item pit-centre popper scissors"),
        Level(55, "line pendulum hammer grid:own pit-twin pit-centre zigzag riser line swing key scissors arc popper spinbar hammers line sidle slide turnstile rails item bend-right"),
    ];

    /// <summary>Platforms a column may have: more would stand taller than the finish camera shows.</summary>
    public const int MaxPlatforms = 30;

    /// <summary>How far past 1 the difficulty of the latest levels climbs (it gets there only in the limit).</summary>
    public const float ExtraDifficulty = 0.2f;

    public static LevelRecipe? Find(int index) => All.FirstOrDefault(r => r.Index == index);

    /// <summary>
    /// Where a level comes in play: its number in the plain order, its place in the bending-road order for the
    /// levels only that order names (41 comes second, 42 fourth …).
    /// </summary>
    public static int PlayedAt(int index)
    {
        if (index <= 0)
            throw new ArgumentOutOfRangeException(nameof(index));
        string number = index.ToString(CultureInfo.InvariantCulture);
        if (TandrelUtil.DEFAULT_LEVEL_ORDER.Split('-').Contains(number))
            return index;
        int place = Array.IndexOf(TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER.Split('-'), number);
        return place >= 0 ? place + 1 : index;
    }

    /// <summary>
    /// The difficulty of the level played at <paramref name="place"/>: 0 to 1 over the first twelve, then a gentle
    /// climb that levels off below 1 + <see cref="ExtraDifficulty"/>.
    /// </summary>
    public static float DifficultyAt(int place) =>
        place <= 12 ? (place - 1) / 11f : 1f + ExtraDifficulty * (1f - MathF.Pow(0.92f, place - 12));

    /// <summary>
    /// The money of the platforms of the level played at <paramref name="place"/>. A first level's player reaches
    /// about the tenth platform, worth 130, and its top one pays 210: a shop item (600) takes a few levels, or one or
    /// two with the multiplied claim. Each level starts higher and climbs faster, so the twelfth pays about 800 on its
    /// eighteenth platform and 1400 at its top; after it the rise levels off, as the difficulty does, at the pay of
    /// about an eighteenth level. The gentle growth keeps the last platforms, which only long hair reaches, worth the
    /// stretch.
    /// </summary>
    public static MoneyCurve Money(int place)
    {
        float level = place <= 12 ? place : 12f + 6f * (1f - MathF.Pow(0.9f, place - 12));
        return new MoneyCurve
        {
            First = MathF.Round(10f + 3f * (level - 1f)),
            Step = MathF.Round(10f + 1.5f * (level - 1f), 1),
            Growth = 1.03f,
            RoundTo = 10,
        };
    }

    private static LevelRecipe Level(int index, string beats)
    {
        int place = PlayedAt(index);
        return new(index, 1000 + 37 * index, DifficultyAt(place), beats, Platforms: Math.Min(14 + place, MaxPlatforms), Money: Money(place));
    }
}
