using ManeDash.ContentTools.Levels;

namespace ManeDash.Tools.Tests.LevelChecking;

/// <summary>
/// Every shipped level loaded, checked and laid out again once per test class, all levels at the same time: each
/// costs a few lane searches, and there are over fifty. A test waits only for the levels it asks for.
/// </summary>
public sealed class ShippedLevelSet
{
    private readonly Dictionary<int, Task<ShippedLevel>> levels =
        LevelRecipes.All.ToDictionary(r => r.Index, r => Task.Run(() => ShippedLevel.Check(r)));

    internal Task<ShippedLevel> Get(int index) => levels[index];

    /// <summary>All of them, in the order the game plays them (the bending-road levels at their places).</summary>
    internal async Task<ShippedLevel[]> InPlayOrder() =>
        (await Task.WhenAll(levels.Values)).OrderBy(l => l.PlayedAt).ThenBy(l => l.Index).ToArray();
}
