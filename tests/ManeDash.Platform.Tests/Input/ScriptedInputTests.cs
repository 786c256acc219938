/*
 * Checks that ScriptedInput works out the pointer for a given time from the events up to that
 * time, whatever order they were added in. A cancel differs: it is reported once, so its result
 * depends on earlier samples.
 */
using System.Numerics;
using ManeDash.Platform.Input;

namespace ManeDash.Platform.Tests.Input;

public class ScriptedInputTests
{
    private static readonly Vector2 From = new(0, 0);
    private static readonly Vector2 To = new(100, 50);

    [Theory]
    [InlineData(0.5, false, 0, 0)]
    [InlineData(1.0, true, 0, 0)]
    [InlineData(1.25, true, 25, 12.5)]
    [InlineData(1.5, true, 50, 25)]
    [InlineData(2.0, true, 100, 50)]
    [InlineData(9.0, true, 100, 50)]
    public void ADragInterpolatesAndThenHolds(double t, bool down, float x, float y)
    {
        // At 1.25 a quarter of the drag is done, giving (25, 12.5). Past the end the pointer stays
        // down at the last point.
        var state = new ScriptedInput().Drag(1, 2, From, To).Sample(t);

        Assert.Equal((down, new Vector2(x, y)), (state.PointerDown, state.PointerPosition));
    }

    [Fact]
    public void AReleaseDuringADragKeepsWhereThePointerWas()
    {
        var script = new ScriptedInput().Drag(1, 2, From, To).Release(1.5);

        // At 1.5 the drag is halfway, so the pointer stays at (50, 25) and does not run on to
        // 1.75.
        Assert.Equal(new RawInputState(false, new Vector2(50, 25)), script.Sample(1.75));
    }

    [Fact]
    public void EventsAddedOutOfOrderOrAfterSamplingStillApplyByTime()
    {
        var script = new ScriptedInput().Release(2);
        Assert.False(script.Sample(1).PointerDown);

        // Press changes the script itself, so its return value can be dropped.
        script.Press(0.5, new Vector2(7, 7));

        Assert.True(script.Sample(1).PointerDown);
        Assert.False(script.Sample(2).PointerDown);
        Assert.True(script.Sample(0.5).PointerDown);
        Assert.Equal(2, script.EndTime);
    }

    [Fact]
    public void ATapHoldsForItsDuration()
    {
        var script = new ScriptedInput().Tap(1, new Vector2(3, 4), hold: 0.25);

        // The pointer is down from 1.0 up to, but not including, 1.25.
        Assert.Equal([false, true, true, false],
            new[] { 0.9, 1.0, 1.2, 1.25 }.Select(t => script.Sample(t).PointerDown));
    }

    [Fact]
    public void ACancelIsReportedOnceByTheFirstSampleAfterIt()
    {
        var script = new ScriptedInput().Press(0, Vector2.One).Cancel(0.5);

        Assert.Equal([false, true, false],
            new[] { 0.4, 0.6, 0.8 }.Select(t => script.Sample(t).Canceled));
        Assert.False(script.Sample(0.8).PointerDown);
    }

    [Fact]
    public void ADragThatEndsBeforeItStartsIsRejected()
    {
        Assert.Throws<ArgumentException>(() => new ScriptedInput().Drag(2, 1, From, To));
    }
}
