/*
 * Drives a simulated finger with fixed time steps, so positions can be worked out exactly without
 * a window. Update takes the elapsed seconds, a steering direction, a hold flag and the screen
 * size, and the pointer keeps its position between calls.
 */
using System.Numerics;
using ManeDash.Desktop.Input;

namespace ManeDash.Desktop.Tests.Input;

public class SyntheticPointerTests
{
    private const int W = 540, H = 960;

    [Fact]
    public void SteeringPressesAtTheCentreAndDragsSidewaysAtASteadySpeed()
    {
        var p = new SyntheticPointer();
        p.Update(0.016f, 1f, false, W, H);
        Assert.True(p.Down);
        float start = p.Position.X;

        for (int i = 0; i < 30; i++)
            p.Update(0.01f, 1f, false, W, H);

        // The first update presses at the centre, 270, and already moves for its own 0.016 s; the
        // 30 steps of 0.01 s after it add 0.3 s of travel.
        Assert.Equal(W / 2f + SyntheticPointer.SpeedInWidths * W * 0.016f, start, 3);
        Assert.Equal(start + SyntheticPointer.SpeedInWidths * W * 0.3f, p.Position.X, 2);
        Assert.Equal(H / 2f, p.Position.Y);
    }

    [Fact]
    public void TheDragStopsAtTheEdgeOfTheScreen()
    {
        var p = new SyntheticPointer();
        for (int i = 0; i < 100; i++)
            p.Update(0.05f, -1f, false, W, H);

        Assert.Equal(0f, p.Position.X);
    }

    [Fact]
    public void HoldingStaysPutAndLettingGoLiftsThenTheNextPressStartsInTheCentreAgain()
    {
        var p = new SyntheticPointer();
        p.Update(0.1f, 1f, true, W, H);
        p.Update(0.1f, 0f, true, W, H);
        float held = p.Position.X;
        p.Update(0.1f, 0f, true, W, H);
        Assert.Equal(held, p.Position.X);

        // With neither steering nor hold the finger lifts, which is what makes the next press
        // start from the centre.
        p.Update(0.1f, 0f, false, W, H);
        Assert.False(p.Down);
        p.Update(0.1f, 0f, true, W, H);

        Assert.Equal(new Vector2(W / 2f, H / 2f), p.Position);
    }
}
