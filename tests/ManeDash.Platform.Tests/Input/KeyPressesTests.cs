/*
 * Checks that key presses arriving between frames are gathered by `Press` and shown by
 * `BeginFrame` for exactly one frame. `WasPressed` therefore answers for the frame begun last, not
 * for keys held now.
 */
using ManeDash.Platform.Input;

namespace ManeDash.Platform.Tests.Input;

public class KeyPressesTests
{
    private const int Escape = 256;
    private const int F11 = 300;

    [Fact]
    public void AKeyPressedAndReleasedBetweenTwoFramesReadsAsPressedForOneFrame()
    {
        var keys = new KeyPresses();
        keys.BeginFrame();
        Assert.False(keys.WasPressed(Escape));

        // No frame has seen this press yet; the next `BeginFrame` makes it visible and the one
        // after clears it.
        keys.Press(Escape);
        keys.BeginFrame();
        Assert.True(keys.WasPressed(Escape));
        Assert.False(keys.WasPressed(F11));

        keys.BeginFrame();
        Assert.False(keys.WasPressed(Escape));
    }

    [Fact]
    public void EachKeyPressedBeforeAFrameCountsAndTwoTapsOfOneKeyAreOnePress()
    {
        var keys = new KeyPresses();
        keys.Press(Escape);
        keys.Press(F11);
        // The second tap merges with the first: it must not carry over into the following frame as
        // another press.
        keys.Press(Escape);
        keys.BeginFrame();

        Assert.True(keys.WasPressed(Escape));
        Assert.True(keys.WasPressed(F11));
        keys.BeginFrame();
        Assert.False(keys.WasPressed(Escape) || keys.WasPressed(F11));
    }
}
