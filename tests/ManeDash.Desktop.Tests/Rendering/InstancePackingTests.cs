/*
 * Checks how a pose, a colour and a glow share one 4x4 matrix per instance, and that packed
 * colours can be read back. The expected numbers spell out the layout, so a change to it shows up
 * here.
 */
using System.Numerics;
using ManeDash.Desktop.Rendering;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Desktop.Tests.Rendering;

public class InstancePackingTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.2f, 0.6f, 0.95f)]
    public void ColoursSurvivePackingToEightBits(float r, float g, float b)
    {
        // One step of eight bits is 1/255, about 0.004, which fits within the two decimals
        // compared below.
        var (ur, ug, ub) = InstancePacking.UnpackRgb(InstancePacking.PackRgb(r, g, b));

        Assert.Equal(r, ur, 2);
        Assert.Equal(g, ug, 2);
        Assert.Equal(b, ub, 2);
    }

    [Fact]
    public void ThePoseKeepsItsTranslationAndTheBottomRowCarriesColourAndGlow()
    {
        var model = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        var m = InstancePacking.Pack(model, new Color(1f, 0f, 0f, 0.5f), new Color(0f, 2f, 0f));

        // System.Numerics keeps translation in the fourth row; here it sits in the fourth column,
        // which frees the bottom row.
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector3(m.M14, m.M24, m.M34));
        Assert.Equal(2f, m.M11);
        Assert.Equal(255f * 65536f, m.M41);
        Assert.Equal(0.5f, m.M42);
        // The glow (0, 2, 0) arrives as full green, 255 × 256, with its strength 2 in M44, as
        // eight bits cannot hold a channel above 1.
        Assert.Equal(255f * 256f, m.M43);
        Assert.Equal(2f, m.M44);
    }
}
