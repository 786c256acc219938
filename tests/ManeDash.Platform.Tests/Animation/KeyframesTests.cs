/*
 * Checks the samplers that Keyframes builds from pairs of phase and value: building returns a
 * function, which gives the value for a phase. Keys must come in rising order.
 */
using System.Numerics;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Tests.Animation;

public class KeyframesTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 45f)]
    [InlineData(0.5f, 90f)]
    [InlineData(0.75f, 45f)]
    [InlineData(1f, 0f)]
    public void RotationKeysPassThroughEveryKeyAndEaseBetween(float phase, float degrees)
    {
        var keys = Keyframes.Rotation((0f, Vector3.Zero), (0.5f, new Vector3(90f, 0f, 0f)), (1f, Vector3.Zero));

        // Phases 0.25 and 0.75 are the midpoints of their segments, where easing has covered half
        // of the 90 degrees.
        Assert.Equal(degrees, Rotations.Angle(keys(phase), Quaternion.Identity), 0.1f);
    }

    [Fact]
    public void PositionKeysHoldTheEndKeysOutsideTheirSpan()
    {
        var keys = Keyframes.Position((0.2f, Vector3.UnitY), (0.6f, Vector3.UnitX));

        // Phase 0 lies before the first key, so its value comes back unchanged.
        Assert.Equal(Vector3.UnitY, keys(0f));
        Assert.Equal(Vector3.UnitX, keys(0.9f));
        Assert.True(keys(0.3f).X < 0.5f, "the segment eases in");
    }

    [Fact]
    public void KeysOutOfOrderAreRefused()
    {
        Assert.Throws<ArgumentException>(() => Keyframes.Position((0.5f, Vector3.Zero), (0.2f, Vector3.One)));
    }
}
