/*
 * Checks the arithmetic behind the spinning card without opening it, then which levels get the
 * card. An arrow angle goes through StopPointOf to a swing position, through ZoneOf to a zone
 * index, and that index picks the multiplier for the label. The other tests cover the swing speed
 * and lists of the wrong length. Only the level test builds a scene, because the answer comes from
 * the remote values and the stored level.
 */
using ManeDash.Game.Tests.Interface.Hud;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Services.Remote;

namespace ManeDash.Game.Tests.Rewards.Spinning;

public sealed class SpinningZoneTests
{
    /// <summary>
    /// Zones are numbered from the positive end of the swing to the negative. A position on a limit
    /// belongs to the lower number: 5 is zone 1 and 4.9 zone 2, -3.75 is zone 2 and -3.8 zone 3.
    /// </summary>
    [Theory]
    [InlineData(20f, 0)]
    [InlineData(14.5f, 0)]
    [InlineData(14.4f, 1)]
    [InlineData(5f, 1)]
    [InlineData(4.9f, 2)]
    [InlineData(0f, 2)]
    [InlineData(-3.75f, 2)]
    [InlineData(-3.8f, 3)]
    [InlineData(-13.75f, 3)]
    [InlineData(-13.8f, 4)]
    [InlineData(-20f, 4)]
    public void TheFixedThresholdsMakeFiveUnequalZones(float stopPoint, int zone) =>
        Assert.Equal(zone, DynamicRewardedController.ZoneOf(stopPoint));

    /// <summary>
    /// Angles are first folded to the range around 0 and then clamped to the border of 20. 350
    /// becomes -10; 300 becomes -60 and is held at -20; -370 drops a full turn and gives -10.
    /// </summary>
    [Theory]
    [InlineData(350f, -10f)]
    [InlineData(10f, 10f)]
    [InlineData(30f, 20f)]
    [InlineData(300f, -20f)]
    [InlineData(-370f, -10f)]
    public void TheArrowsAngleIsFoldedAndKeptWithinTheSwing(float angle, float stopPoint) =>
        Assert.Equal(stopPoint, DynamicRewardedController.StopPointOf(angle, 20f), 3);

    /// <summary>
    /// 350 folds to -10, which lies in zone 3 with multiplier 3, so 150 becomes 450. The middle
    /// zone pays five times, 750, and both outer zones twice, 300.
    /// </summary>
    [Theory]
    [InlineData(0f, "750")]
    [InlineData(20f, "300")]
    [InlineData(-14f, "300")]
    [InlineData(350f, "450")]
    public void TheVideoButtonOffersTheMoneyTimesTheZoneUnderTheArrow(float angle, string money)
    {
        var multipliers = RemoteManager.SplitRemoteStringToInt(DynamicRewardedController.DEFAULT_MULTIPLIERS);
        int zone = DynamicRewardedController.ZoneOf(DynamicRewardedController.StopPointOf(angle, 20f));

        string label = DynamicRewardedController.RewardLabel(150 * multipliers[zone]);

        Assert.EndsWith("\n" + money, label);
        Assert.StartsWith("<size=40>", label);
    }

    /// <summary>
    /// 100 is normal speed and the time shrinks as the speed grows: 0.5 x 100 / 200 = 0.25. A speed
    /// of 0 keeps the base time, which avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(200, 0.25f)]
    [InlineData(50, 1f)]
    [InlineData(0, 0.5f)]
    public void TheRemoteSpeedScalesTheHalfSwing(int speed, float halfSwing) =>
        Assert.Equal(halfSwing, DynamicRewardedController.HalfSwingTime(0.5f, speed), 5);

    [Fact]
    public void AShortRemoteListIsCompletedFromTheDefaultsAndALongOneCut()
    {
        // The two given values keep their places and the defaults fill the places after them, 5, 3
        // and 2, rather than starting from the first default.
        Assert.Equal([4, 6, 5, 3, 2], DynamicRewardedController.ZoneMultipliers([4, 6], 5));
        Assert.Equal([1, 2, 3, 4, 5], DynamicRewardedController.ZoneMultipliers([1, 2, 3, 4, 5, 6, 7], 5));
    }

    /// <summary>
    /// Counting begins at the start level and goes on in steps of the frequency. With 3 and 3,
    /// level 6 is one step on and spins, 7 falls between steps, and 2 comes before the start.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 3, true)]
    [InlineData(7, 3, 3, false)]
    [InlineData(2, 3, 3, false)]
    [InlineData(4, 3, 1, true)]
    [InlineData(3, 3, 1, true)]
    public void SpinningLevelsComeFromTheStartLevelAndTheFrequency(int level, int start, int frequency, bool spinning)
    {
        using var scene = new InterfaceScene(level: level);
        scene.Remote.Set(RemoteManager.DYNAMIC_REWARD_START_LEVEL, start);
        scene.Remote.Set(RemoteManager.DYNAMIC_REWARD_LEVEL_FREQUENCY, frequency);
        scene.Load();

        Assert.Equal(spinning, RemoteManager.instance!.IsDynamicRewardedLevel());
        Assert.Equal(level, PrefManager.GetLevel());
    }
}
