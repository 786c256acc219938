/*
 * Checks how InputState turns raw samples into touches and mouse buttons. A test changes its
 * source, a ScriptedInput or a LiveInput, and then calls BeginFrame; phases, deltas and button
 * edges come from comparing the new sample with the frame before. What is read afterwards belongs
 * to that frame, so two changes that must be seen separately need a BeginFrame between them.
 */
using System.Numerics;
using ManeDash.Platform.Input;

namespace ManeDash.Platform.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void APressMoveReleaseReadsLikeAFingerFrameByFrame()
    {
        // The event times equal frame times below, and an event already counts in the frame at its
        // own time.
        var script = new ScriptedInput()
            .Press(0.25, new Vector2(10, 20))
            .MoveTo(0.75, new Vector2(15, 20))
            .Release(1.25);
        var input = new InputState(script);

        // time, touch count, phase of touch 0, position, delta, mouse down / held / up
        (double T, int Count, TouchPhase? Phase, Vector2 Position, Vector2 Delta, bool Down, bool Held, bool Up)[] frames =
        [
            (0.00, 0, null, Vector2.Zero, Vector2.Zero, false, false, false),
            (0.25, 1, TouchPhase.Began, new(10, 20), Vector2.Zero, true, true, false),
            (0.50, 1, TouchPhase.Stationary, new(10, 20), Vector2.Zero, false, true, false),
            (0.75, 1, TouchPhase.Moved, new(15, 20), new(5, 0), false, true, false),
            (1.00, 1, TouchPhase.Stationary, new(15, 20), Vector2.Zero, false, true, false),
            (1.25, 1, TouchPhase.Ended, new(15, 20), Vector2.Zero, false, false, true),
            (1.50, 0, null, Vector2.Zero, Vector2.Zero, false, false, false),
        ];

        foreach (var frame in frames)
        {
            input.BeginFrame(frame.T);

            // At 1.25 the touch still counts although the pointer is up, so that its Ended phase
            // can be read; by 1.50 it is gone.
            Assert.Equal(frame.Count, input.TouchCount);
            // A row without a phase has no touch to read, so its position and delta are fillers
            // that go unchecked.
            if (frame.Phase is TouchPhase phase)
            {
                var touch = input.GetTouch(0);
                Assert.Equal((InputState.PointerFingerId, phase, frame.Position, frame.Delta),
                    (touch.FingerId, touch.Phase, touch.Position, touch.DeltaPosition));
                Assert.Equal(frame.Position, input.MousePosition);
            }
            Assert.Equal((frame.Down, frame.Held, frame.Up),
                (input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0)));
        }
    }

    [Fact]
    public void ADragMovesTheTouchEveryFrameThenHolds()
    {
        // The drag runs from second 1 to second 2, so 1.5 is halfway and each of the two steps
        // adds (50, 25). At 2.5 the pointer is still down but has stopped.
        var input = new InputState(new ScriptedInput().Drag(1, 2, Vector2.Zero, new Vector2(100, 50)));

        var phases = new List<(TouchPhase, Vector2)>();
        foreach (double t in new[] { 1.0, 1.5, 2.0, 2.5 })
        {
            input.BeginFrame(t);
            phases.Add((input.GetTouch(0).Phase, input.GetTouch(0).DeltaPosition));
        }

        Assert.Equal(
            [(TouchPhase.Began, Vector2.Zero), (TouchPhase.Moved, new(50, 25)), (TouchPhase.Moved, new(50, 25)),
                (TouchPhase.Stationary, Vector2.Zero)],
            phases);
    }

    [Fact]
    public void ACanceledTouchEndsAndAHeldPointerStaysIgnoredUntilItLifts()
    {
        var live = new LiveInput();
        var input = new InputState(live);
        var at = new Vector2(300, 400);

        live.Set(true, at);
        input.BeginFrame(0);
        // The pointer is still down at this point, so the touch ends by the cancel and not by a
        // lift.
        live.Cancel();
        input.BeginFrame(1);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(Touches(input)).Phase);
        Assert.True(input.GetMouseButtonUp(0));

        // The source has reported no lift yet, so the held pointer must not start another touch.
        input.BeginFrame(2);
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.GetMouseButton(0));

        // The lift gets a frame of its own, after which the press counts as a new touch.
        live.Set(false, at);
        input.BeginFrame(3);
        live.Set(true, at);
        input.BeginFrame(4);
        Assert.Equal(TouchPhase.Began, Assert.Single(Touches(input)).Phase);
        Assert.True(input.GetMouseButtonDown(0));
    }

    [Fact]
    public void RealTouchesReplaceThePointerAndKeepTheirIds()
    {
        var live = new LiveInput();
        var input = new InputState(live);
        Vector2 a = new(10, 10), b = new(50, 60), b2 = new(55, 60);

        live.SetTouches([new RawTouch(5, a), new RawTouch(9, b)]);
        input.BeginFrame(0);
        Assert.Equal([(5, TouchPhase.Began), (9, TouchPhase.Began)], Touches(input).Select(t => (t.FingerId, t.Phase)));
        Assert.True(input.GetMouseButtonDown(0));
        // The mouse stands where the first touch is.
        Assert.Equal(a, input.MousePosition);

        // Leaving finger 5 out means it has lifted. It ends at its last known position, while
        // finger 9 keeps the button held and takes over the mouse position.
        live.SetTouches([new RawTouch(9, b2)]);
        input.BeginFrame(1);
        Assert.Equal([(5, TouchPhase.Ended, a), (9, TouchPhase.Moved, b2)],
            Touches(input).Select(t => (t.FingerId, t.Phase, t.Position)));
        Assert.True(input.GetMouseButton(0));
        Assert.Equal(b2, input.MousePosition);

        live.SetTouches([]);
        input.BeginFrame(2);
        // The Ended entry of finger 5 lasted one frame, so 9 is alone here, and the button goes up
        // with the last finger.
        Assert.Equal((9, TouchPhase.Ended), Touches(input).Select(t => (t.FingerId, t.Phase)).Single());
        Assert.True(input.GetMouseButtonUp(0));

        input.BeginFrame(3);
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void OnlyButtonZeroIsWired(int button)
    {
        var live = new LiveInput();
        var input = new InputState(live);
        live.Set(true, Vector2.One);
        input.BeginFrame(0);

        // A press is under way, as button 0 shows below; the other numbers, the negative one
        // included, read false and do not throw.
        Assert.False(input.GetMouseButtonDown(button) || input.GetMouseButton(button) || input.GetMouseButtonUp(button));
        Assert.True(input.GetMouseButtonDown(0));
    }

    [Fact]
    public void GetTouchOutsideTheCountThrows()
    {
        var input = new InputState(new LiveInput());
        input.BeginFrame(0);

        // Valid indices run from 0 to TouchCount - 1, so without a touch even 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));
    }

    /// <summary>
    /// Asks only for indices below TouchCount, so no touches give an empty array and no exception.
    /// </summary>
    private static Touch[] Touches(InputState input) =>
        Enumerable.Range(0, input.TouchCount).Select(input.GetTouch).ToArray();
}
