using ManeDash.Game.Finish;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// What one level is made of, compactly: a seed, a difficulty from 0 (first) to 1 (twelfth; a little more later on), and the beats in running
/// order ("line", "zigzag:gradient", "slide", "pit-side", "bend-right", "key" …, see <see cref="BeatKinds"/>), and
/// the number of finish platforms and the money they pay. The generator draws the details from the seed.
/// </summary>
internal sealed record LevelRecipe(int Index, int Seed, float Difficulty, string Beats, int Platforms, float RoadWidth = 8f, MoneyCurve? Money = null)
{
    public IReadOnlyList<string> BeatList => Beats.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
