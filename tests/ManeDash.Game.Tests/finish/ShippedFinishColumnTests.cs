/*
 * Reads the shipped level files from the repository content and checks the numbers on their finish
 * columns, first within each level and then from one level to the next. Both tests get their data
 * through Numbers.
 */
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Services.Remote;

namespace ManeDash.Game.Tests.Finish;

public sealed class ShippedFinishColumnTests
{
    /// <summary>
    /// Files are read as Level1 up to this number, so a level added beyond it is not checked until
    /// the value is raised.
    /// </summary>
    private const int ShippedLevels = 12;

    /// <summary>
    /// Fails the calling test if the track is not read or does not hold exactly one finish column.
    /// </summary>
    private static int[] Numbers(int level)
    {
        string path = Path.Combine(RepositoryContent.Root, "content", "Levels", $"Level{level}.json");
        var track = TrackJson.ReadTrack(File.ReadAllText(path));
        Assert.NotNull(track);
        return [.. Assert.Single(track.Of<FinishColumn>()).Platforms.Select(p => p.Number)];
    }

    [Fact]
    public void EveryLevelHasAFailurePlatformAndThenPaysMoreOnEachHigherPlatform()
    {
        for (int level = 1; level <= ShippedLevels; level++)
        {
            var numbers = Numbers(level);
            Assert.Equal(0, numbers[0]);
            Assert.All(numbers.Zip(numbers.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"level {level}: {pair.First} then {pair.Second}"));
        }
    }

    [Fact]
    public void TheMoneyRisesWithTheLevelAndOnePlainClaimOfTheFirstLevelBuysNoShopItem()
    {
        var previous = Numbers(1);
        Assert.True(previous[^1] < new RemoteManager().ShopUnlockItemPrice, $"level 1 tops out at {previous[^1]}");
        for (int level = 2; level <= ShippedLevels; level++)
        {
            var numbers = Numbers(level);
            Assert.True(numbers.Length >= previous.Length);
            // Platform 0 is skipped because it is the failure platform. Only platforms that both
            // levels have are compared.
            for (int k = 1; k < previous.Length; k++)
                Assert.True(numbers[k] >= previous[k], $"platform {k} pays {numbers[k]} on level {level}, {previous[k]} on level {level - 1}");
            Assert.True(numbers[^1] > previous[^1]);
            previous = numbers;
        }
    }
}
