using System.Globalization;
using ManeDash.Game.Core;
using ManeDash.Game.Levels.Track;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The shipped levels. Each brings in something new — pits on level 3, a bend on level 4, the swinging and
/// slamming cutters from level 5 — and later levels pack more cutters in, closer, faster and with narrower gaps.
/// Past the twelfth the gaps stay as they are and only the tempo still rises, levelling off; the levels from 41 on
/// bend the road and are as hard as the place they are played at.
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
        Level(13, "line drop slide scissors line:rainbow spinbar pair zigzag pendulum arc key pit-slalom grid sidle turnstile line item scissors2 popper"),
        Level(14, "line turnstile popper sidle grid drop zigzag scissors line:own key hammer spinbar riser arc slide pit-side hammers line scissors2 zigzag item pair pendulum grid bend-left"),
        Level(15, "line riser pair pit-twin line pit-centre hammers arc popper hammer zigzag key scissors2 grid:rainbow turnstile pendulum scissors line item slide spinbar grid drop zigzag"),
        Level(16, "line pit-side scissors2 line spinbar hammer arc hammers grid key pair scissors slide zigzag:own drop popper line item sidle pendulum turnstile"),
        Level(17, "line riser line pair pit-centre arc:own hammers hammer zigzag sidle grid key popper grid bend-left arc turnstile zigzag item bend-right line pit-twin"),
        Level(18, "line drop popper arc:own sidle scissors2 line hammers scissors pit-centre grid key riser turnstile zigzag bend-left arc slide hammer line item spinbar pit-twin grid pendulum"),
        Level(19, "line spinbar turnstile arc popper zigzag pendulum pair pit-twin grid key riser hammers line sidle scissors2 grid hammer scissors arc item slide pair zigzag:rainbow drop line"),
        Level(20, "line hammers arc:gradient pit-side scissors spinbar line slide zigzag key pair grid sidle pendulum line scissors2 riser zigzag item turnstile popper hammer arc drop grid"),
        Level(21, "line scissors pit-twin zigzag:rainbow scissors2 grid slide line key pit-slalom arc sidle pit-side arc item drop line spinbar grid:gradient"),
        Level(22, "line pit-twin scissors2 drop grid scissors zigzag spinbar popper arc key hammer riser line turnstile hammers sidle arc:gradient item bend-left grid pair slide pendulum line"),
        Level(23, "line scissors arc pit-slalom zigzag riser hammers pit-twin grid key popper spinbar line turnstile line:gradient drop zigzag item slide grid:own hammer pair arc"),
        Level(24, "line turnstile scissors scissors2 grid bend-right zigzag pit-twin arc key pit-centre popper line slide riser arc:gradient item pendulum drop zigzag bend-left"),
        Level(25, "line pit-centre turnstile grid:own riser line popper scissors2 zigzag key pair pit-side riser arc drop scissors hammers line spinbar slide hammer arc item pair pendulum zigzag:rainbow sidle"),
        Level(26, "line turnstile pendulum arc scissors drop line:rainbow popper hammers spinbar zigzag key pit-slalom grid:gradient bend-left zigzag item riser sidle pit-twin grid"),
        Level(27, "line pit-slalom arc pit-centre scissors grid riser zigzag:rainbow key hammer slide pendulum line hammers turnstile arc item pit-side drop grid scissors2 line"),
        Level(28, "line pit-centre scissors zigzag turnstile sidle arc pit-side slide grid key scissors2 line:rainbow drop hammer grid item spinbar line pit-slalom arc"),
        Level(29, "line scissors2 drop grid riser scissors zigzag sidle arc key pendulum line pit-slalom arc:gradient turnstile pit-twin zigzag item pair popper grid slide spinbar line"),
        Level(30, "line pair turnstile zigzag pendulum grid:own pit-side line hammers sidle arc key bend-right grid drop pit-twin zigzag riser spinbar line item scissors arc scissors2"),
        Level(31, "line pit-slalom arc scissors2 hammer line bend-right grid:rainbow key pit-side popper zigzag scissors grid item bend-left line"),
        Level(32, "line slide line scissors arc pit-slalom grid key pair hammers zigzag:rainbow pendulum scissors2 hammer zigzag item popper spinbar line sidle pit-centre riser"),
        Level(33, "line pair hammers line:rainbow slide riser grid drop pit-side zigzag key pit-slalom arc popper scissors2 zigzag turnstile arc item hammer grid pendulum scissors line"),
        Level(34, "line pit-slalom grid pit-twin pair arc:gradient slide pit-side line:own key bend-right zigzag hammer scissors2 scissors zigzag item riser sidle"),
        Level(35, "line drop line pair grid pit-slalom arc scissors zigzag key spinbar arc:rainbow scissors2 pendulum grid slide line item hammer popper zigzag sidle riser line pit-twin zigzag"),
        Level(36, "line pit-twin arc scissors2 grid hammers popper zigzag key turnstile line slide pit-centre arc:gradient pit-slalom line item sidle pendulum pair grid drop zigzag"),
        Level(37, "line spinbar spinbar arc sidle zigzag pit-twin popper grid hammer hammers line key drop riser arc hammers pair zigzag hammer scissors2 grid:gradient item scissors pendulum line:own slide turnstile line"),
        Level(38, "line popper pit-centre line scissors spinbar zigzag slide pendulum sidle arc:gradient key pit-side grid bend-right zigzag riser turnstile grid item hammer drop arc pair hammers line"),
        Level(39, "line hammers line scissors spinbar arc sidle zigzag:own popper pair scissors2 grid key pendulum turnstile grid drop pit-centre zigzag sidle arc item riser slide line hammer arc"),
        Level(40, "line pair scissors2 arc pendulum turnstile line:own hammers sidle grid key pit-slalom zigzag slide riser grid drop scissors spinbar line item hammer popper zigzag popper arc"),
        // The bending-road levels, played between the odd ones when the road may turn.
        Level(41, "line scissors zigzag pair grid drop line:gradient key bend-right arc pair grid item bend-left arc slide"),
        Level(42, "line popper arc bend-left line:gradient slide zigzag key pair grid bend-right zigzag item pit-centre arc scissors"),
        Level(43, "line pair arc spinbar grid:own pit-side zigzag hammers line key pendulum zigzag sidle line drop grid item bend-left arc turnstile line:rainbow"),
        Level(44, "line pit-slalom line hammers zigzag:gradient bend-right grid:own key sidle arc pendulum zigzag item pit-centre grid bend-left arc"),
        Level(45, "line sidle scissors2 grid pair line bend-right arc key pit-twin zigzag:own bend-left line item drop zigzag pendulum hammer grid"),
        Level(46, "line sidle line pit-side grid drop zigzag key pair arc bend-right line item pit-slalom grid hammer zigzag:rainbow"),
        Level(47, "line scissors spinbar riser grid bend-left zigzag:gradient turnstile pit-centre line key sidle slide arc popper hammer zigzag item bend-right grid"),
        Level(48, "line pit-centre zigzag pit-side line pendulum riser grid key hammers arc bend-right line slide arc item spinbar grid:rainbow bend-left zigzag"),
        Level(49, "line hammer pit-side arc bend-left zigzag spinbar slide pit-centre line key pendulum grid drop riser turnstile zigzag:rainbow item sidle popper arc scissors2 line"),
        Level(50, "line hammer arc bend-right grid pit-slalom line:rainbow key bend-left zigzag pit-side turnstile grid item slide sidle"),
        Level(51, "line pit-twin drop line hammer riser arc hammers pit-centre grid key scissors2 turnstile zigzag pair scissors line:gradient bend-right zigzag:own item popper arc bend-left grid"),
        Level(52, "line pit-twin grid scissors drop zigzag sidle pit-side arc key hammer pit-centre line hammers slide line item scissors2 riser zigzag:rainbow bend-right"),
        Level(53, "line popper turnstile zigzag bend-left arc pit-centre line key hammer grid pit-slalom line:own item bend-right zigzag pair riser grid"),
        Level(54, "line riser zigzag scissors2 hammers arc pit-twin line pit-side grid key bend-left line spinbar arc bend-right grid item popper zigzag pendulum sidle arc:gradient drop"),
        Level(55, "line pendulum hammer grid:own pit-twin pit-centre zigzag riser line key scissors arc popper spinbar hammers line sidle slide turnstile zigzag item bend-right arc drop scissors2"),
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
