using ManeDash.Game.Levels.Format;
using ManeDash.Platform.Randomness;

namespace ManeDash.ContentTools.Levels;

/// <summary>What every beat draws on while it is planned and placed: the recipe, the road, and the level's random numbers.</summary>
internal sealed class BeatContext(LevelRecipe recipe, TrackBorders borders, float roadWidth, RandomService random)
{
    private int runs;

    public LevelRecipe Recipe { get; } = recipe;
    public TrackBorders Borders { get; } = borders;
    public float RoadWidth { get; } = roadWidth;
    public float HalfWidth => RoadWidth / 2f;
    public RandomService Random { get; } = random;

    /// <summary>
    /// What gaps, sizes and the choice of blades follow: the recipe's difficulty, held at 1 past the twelfth level,
    /// whose gaps are as narrow as a fair line allows.
    /// </summary>
    public float Difficulty => MathF.Min(Recipe.Difficulty, 1f);

    /// <summary>What cutter cycles follow: the recipe's difficulty as it is, so the tempo keeps rising a little past 1.</summary>
    public float Pace => Recipe.Difficulty;

    /// <summary>A value that moves from <paramref name="easy"/> on the first level to <paramref name="hard"/> on the twelfth and stays there.</summary>
    public float ByDifficulty(float easy, float hard) => easy + (hard - easy) * Difficulty;

    /// <summary>Like <see cref="ByDifficulty"/>, but carried on past the twelfth level by the <see cref="Pace"/>.</summary>
    public float ByPace(float easy, float hard) => easy + (hard - easy) * Pace;

    /// <summary>Cutter cycle times shrink as the levels go on: ×1.2 on the first, ×0.75 on the twelfth, ×0.66 at a pace of 1.2.</summary>
    public float Time(float seconds) => MathF.Round(seconds * ByPace(1.2f, 0.75f) * Between(0.95f, 1.05f), 1);

    public float Between(float min, float max) => Random.Range(min, max);

    public bool Chance(float p) => Random.Value < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Range(0, items.Count)];

    public int NextRun() => ++runs;
}
