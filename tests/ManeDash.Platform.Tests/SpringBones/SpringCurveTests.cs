/*
 * Checks that a SpringCurve interpolates linearly between its keys and holds the end values
 * outside them.
 */
using ManeDash.Platform.SpringBones;

namespace ManeDash.Platform.Tests.SpringBones;

public class SpringCurveTests
{
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.6f)]
    [InlineData(1f, 0.7f)]
    [InlineData(2f, 0.7f)]
    public void KeysAreJoinedByStraightLinesAndHeldBeyondTheEnds(float t, float expected)
    {
        // The keys are deliberately out of order, so the curve has to sort them. At 0.75, halfway
        // between 0.5 and 0.7, it gives 0.6.
        var curve = new SpringCurve((1f, 0.7f), (0f, 1f), (0.5f, 0.5f));

        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void ConstantAndLinearCurvesReadAsNamed()
    {
        Assert.Equal(0.3f, SpringCurve.Constant(0.3f).Evaluate(0.9f));
        Assert.Equal(0.75f, SpringCurve.Linear(1f, 0.5f).Evaluate(0.5f), 5);
        // A curve without keys has no value to return, so construction fails.
        Assert.Throws<ArgumentException>(() => new SpringCurve());
    }
}
