/*
 * Checks how GiftFill turns a level's place in the gift cycle into start and end fills, whole
 * percentages for the counter and a flag for a completed gift.
 */
using ManeDash.Game.Rewards.Gift;

namespace ManeDash.Game.Tests.Rewards.Gift;

public sealed class GiftFillTests
{
    /// <summary>
    /// Percentages are cut down, not rounded: level 1 of 3 runs from 33 to 66, although two thirds
    /// is nearer 67.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 0.8f, 1f, 80, 100, true)]
    [InlineData(1, 3, 1f / 3f, 2f / 3f, 33, 66, false)]
    [InlineData(0, 5, 0f, 0.2f, 0, 20, false)]
    [InlineData(2, 3, 2f / 3f, 1f, 66, 100, true)]
    [InlineData(2, 5, 0.4f, 0.6f, 40, 60, false)]
    public void OneLevelFillsOneShareOfTheCycle(int progress, int period, float start, float end, int startPercent, int endPercent, bool completes)
    {
        var step = GiftFill.For(progress, period);

        Assert.Equal(start, step.StartFill, 5);
        Assert.Equal(end, step.EndFill, 5);
        Assert.Equal(startPercent, step.StartPercent);
        Assert.Equal(endPercent, step.EndPercent);
        Assert.Equal(completes, step.Completes);
    }

    /// <summary>
    /// Sets the end percentage directly to pin the limit between 97 and 98.
    /// </summary>
    [Theory]
    [InlineData(97, false)]
    [InlineData(98, true)]
    public void OnlyAnEndAbove97PercentOpensTheGift(int endPercent, bool completes) =>
        Assert.Equal(completes, new GiftFill(0f, endPercent / 100f, 0, endPercent).Completes);

    [Fact]
    public void TheCounterPutsThePercentSignInFront() => Assert.Equal("%66", GiftFill.CounterText(66));
}
