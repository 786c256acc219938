/*
 * Tests RandomService for repeatability, bounds and even spread. Draw mixes the kinds of draw into
 * one array, so that two generators, or one before and after a restart, can be compared as whole
 * sequences. The statistical tests use fixed seeds, so their outcome is the same on each run and
 * their limits need only fit those sequences.
 */
using ManeDash.Platform.Randomness;

namespace ManeDash.Platform.Tests.Randomness;

public class RandomServiceTests
{
    /// <summary>
    /// Cycles through four kinds of draw by index, so a difference in one of them breaks equality.
    /// ToArray makes the draws at once; without it a call whose result is dropped would not advance
    /// the generator.
    /// </summary>
    private static float[] Draw(RandomService random, int count) =>
        Enumerable.Range(0, count).Select(i => (i % 4) switch
        {
            0 => random.Range(-50, 50),
            1 => random.Range(2f, 9f),
            2 => random.Value,
            _ => random.NextInt(),
        }).ToArray();

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        Assert.Equal(Draw(new RandomService(42), 200), Draw(new RandomService(42), 200));
        Assert.NotEqual(Draw(new RandomService(42), 200), Draw(new RandomService(43), 200));
    }

    [Fact]
    public void InitStateRestartsTheSequence()
    {
        var random = new RandomService(7);
        var first = Draw(random, 50);
        // Moves the generator on, so that the restart is from a position other than the one right
        // after the first 50 draws.
        Draw(random, 13);

        random.InitState(7);

        Assert.Equal(first, Draw(random, 50));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void IntRangeStaysInBounds(int min, int maxExclusive)
    {
        var random = new RandomService(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }
        // The subtraction is done in long because the full int range has a width of 4,294,967,295,
        // which would wrap to -1 as an int and pass this test. For widths up to 10, 10,000 draws
        // are plenty to meet each value, so the set must be complete.
        if ((long)maxExclusive - min <= 10)
            Assert.Equal(maxExclusive - min, seen.Count);
    }

    /// <summary>
    /// An equal or reversed range must return min rather than throw. In the last row the width
    /// wraps to 1 in 32-bit arithmetic, so the sign of the difference cannot be relied on there.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void AnEmptyIntRangeGivesItsMinimum(int min, int maxExclusive)
    {
        Assert.Equal(min, new RandomService(3).Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(3f, -3f)]
    [InlineData(4f, 4f)]
    public void FloatRangeIncludesBothBounds(float a, float b)
    {
        var random = new RandomService(9);
        // The bounds may come in either order, as with 3 and -3, so they are sorted before the
        // check.
        for (int i = 0; i < 10_000; i++)
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
    }

    [Fact]
    public void ValueCoversZeroToOne()
    {
        var random = new RandomService(5);
        var values = Enumerable.Range(0, 100_000).Select(_ => random.Value).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.True(values.Min() < 0.001f);
        Assert.True(values.Max() > 0.999f);
        // The mean of 100,000 even draws strays by about 0.0009, so a margin of 0.01 leaves ample
        // room.
        Assert.InRange(values.Average(), 0.49, 0.51);
    }

    [Fact]
    public void NextIntIsNeverNegative()
    {
        var random = new RandomService(11);
        for (int i = 0; i < 10_000; i++)
            Assert.True(random.NextInt() >= 0);
    }

    [Fact]
    public void BucketsFillEvenly()
    {
        const int buckets = 10, draws = 100_000;
        var random = new RandomService(2024);
        var counts = new int[buckets];
        for (int i = 0; i < draws; i++)
            counts[random.Range(0, buckets)]++;

        double expected = draws / (double)buckets;
        // With 10,000 expected per bucket, a count of 10,100 adds 100 * 100 / 10,000 = 1 to the
        // sum.
        double chiSquare = counts.Sum(c => (c - expected) * (c - expected) / expected);
        // 27.88 is the 0.1 % tail of chi-square with 9 degrees of freedom.
        Assert.True(chiSquare < 27.88, $"chi-square {chiSquare:F1}, counts {string.Join(' ', counts)}");
    }

    [Fact]
    public void ARangeThatDoesNotDivideTwoToThe32IsNotBiased()
    {
        // 2^32 mod 3·2^30 = 2^30: a plain modulo would give the lowest third half of all draws.
        const long size = 3L << 30;
        var random = new RandomService(77);
        int lowThird = 0, draws = 30_000;
        for (int i = 0; i < draws; i++)
        {
            // The upper bound is -2^31 + 3·2^30 = 2^30, which fits an int, but offsets reach
            // almost 3·2^30 and do not, hence the long.
            long offset = (long)random.Range(int.MinValue, (int)(int.MinValue + size)) - int.MinValue;
            if (offset < size / 3)
                lowThird++;
        }

        // An even draw gives 0.333 with a spread of about 0.003 over 30,000 draws, while the
        // biased 0.5 lies far outside the band.
        Assert.InRange(lowThird / (double)draws, 0.32, 0.347);
    }

    [Fact]
    public void ForksDependOnSeedAndStreamOnly()
    {
        var a = new RandomService(100);
        var b = new RandomService(100);
        // Only b is advanced, so equal forks below show that the parent's position plays no part
        // in a fork.
        Draw(b, 37);

        Assert.Equal(Draw(a.Fork(1), 100), Draw(b.Fork(1), 100));
        Assert.NotEqual(Draw(a.Fork(1), 100), Draw(a.Fork(2), 100));
        Assert.NotEqual(Draw(a.Fork(1), 100), Draw(new RandomService(100), 100));
        Assert.NotEqual(Draw(a.Fork(1), 100), Draw(new RandomService(101).Fork(1), 100));
    }
}
