using ManeDash.Game.Levels.Track;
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
    public float Difficulty => Recipe.Difficulty;

    /// <summary>A value that moves from <paramref name="easy"/> on the first level to <paramref name="hard"/> on the last.</summary>
    public float ByDifficulty(float easy, float hard) => easy + (hard - easy) * Difficulty;

    /// <summary>Cutter cycle times shrink as the levels go on.</summary>
    public float Time(float seconds) => MathF.Round(seconds * ByDifficulty(1.2f, 0.75f) * Between(0.95f, 1.05f), 1);

    public float Between(float min, float max) => Random.Range(min, max);

    public bool Chance(float p) => Random.Value < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Range(0, items.Count)];

    public int NextRun() => ++runs;
}
