/*
 * Pins down Easing.Evaluate from several sides. Each ease is checked at both ends and the listed
 * ones at the midpoint, then the In, Out and InOut curves are compared with each other, which
 * catches wrong shapes between those points. The last test scans a whole curve to measure how far
 * Back swings past its end.
 */
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is checked at its ends without editing the tests.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // The ends are compared without tolerance, so even a small rounding residue fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f, overshoot: 6f));
    }

    /// <summary>
    /// Expected values are the curves at 0.5: InCubic gives 0.5 cubed, 0.125, and OutCubic gives 1
    /// - 0.125 = 0.875. InBack dips below zero by the same amount that OutBack exceeds one.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void MidpointsFollowTheStandardFormulas(Ease ease, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    public void OutIsTheMirrorOfIn(Ease inEase, Ease outEase)
    {
        // For quad at t = 0.25, In(0.75) is 0.5625, so Out must be 0.4375. Starting at 0.05 keeps
        // the samples off the ends and the midpoint.
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 5);
    }

    [Theory]
    [InlineData(Ease.InOutSine, Ease.InSine)]
    [InlineData(Ease.InOutQuad, Ease.InQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic)]
    public void InOutIsTheInCurveSqueezedIntoTheFirstHalf(Ease inOut, Ease inEase)
    {
        // For quad at t = 0.25, In(0.5) is 0.25, and half of that is 0.125.
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
            Assert.Equal(Easing.Evaluate(inEase, 2f * t) / 2f, Easing.Evaluate(inOut, t), 5);
    }

    [Fact]
    public void BackOvershootSetsHowFarItSwingsPastTheEnd()
    {
        float peak(float overshoot)
        {
            float best = 0f;
            // Repeated adding may end just short of 1, where the curve is already within the
            // tolerance used below.
            for (float t = 0f; t <= 1f; t += 0.001f)
                best = MathF.Max(best, Easing.Evaluate(Ease.OutBack, t, overshoot));
            return best;
        }
        Assert.InRange(peak(Easing.DefaultOvershoot), 1.09f, 1.11f);
        Assert.True(peak(3f) > peak(Easing.DefaultOvershoot) + 0.05f);
        // Without overshoot the curve only rises to its end, so the peak is the end value.
        Assert.Equal(1f, peak(0f), 4);
    }
}
