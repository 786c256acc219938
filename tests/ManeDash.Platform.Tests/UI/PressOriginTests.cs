/*
 * Checks which presses count as a click, at two levels. The first two tests script a pointer
 * against a button in a UiRig and count the calls of its click handler, with times taken from the
 * rig's clock so that events lie ahead of the next frame. The last one drives InputState by hand
 * from a LiveInput, without an engine.
 */
using System.Numerics;
using ManeDash.Platform.Input;

namespace ManeDash.Platform.Tests.UI;

public class PressOriginTests
{
    public enum Where { OnTheButton, BesideIt, BeforeItAppeared }

    [Theory]
    [InlineData(Where.OnTheButton, true)]
    [InlineData(Where.BesideIt, false)]
    [InlineData(Where.BeforeItAppeared, false)]
    public void AButtonClicksOnlyForAPressThatBeganOnIt(Where pressed, bool clicks)
    {
        var rig = new UiRig();
        int clicked = 0;
        var button = rig.ButtonAt("Button", Vector2.Zero, new Vector2(200f, 100f), () => clicked++);
        var on = UiRig.Screen(Vector2.Zero);
        var beside = UiRig.Screen(new Vector2(0f, 400f));
        // Hidden while the press lands on its spot and shown again before the release, so the
        // position of the press alone cannot earn the click.
        if (pressed == Where.BeforeItAppeared)
            button.SceneObject.SetActive(false);

        double t = rig.Now + 0.02;
        rig.Script.Press(t, pressed == Where.BesideIt ? beside : on);
        rig.Host.Seconds(0.2);
        button.SceneObject.SetActive(true);
        // A finger resting on the press spot, then slid onto the button (short of a drag), and let go over it.
        rig.Script.MoveTo(rig.Now + 0.02, on).Release(rig.Now + 0.1);
        rig.Host.Seconds(0.3);

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsAClick()
    {
        var rig = new UiRig();
        int clicked = 0;
        rig.ButtonAt("Button", Vector2.Zero, new Vector2(200f, 100f), () => clicked++);
        rig.Host.Frame();
        double t = rig.Now + 0.002;

        // Pressed 2 ms and released 6 ms after the current time, so no frame samples the pointer
        // while it is down.
        rig.Script.Tap(t, UiRig.Screen(Vector2.Zero), hold: 0.004);
        rig.Host.Frames(3);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void ALiveSourceToldOfATapBetweenFramesReportsOneFrameHeldThenReleased()
    {
        var live = new LiveInput();
        var state = new InputState(live);
        var at = new Vector2(30f, 40f);

        live.Tap(at);
        // The tap is over before the first frame begins, yet it is spread out: down at 0.0, up at
        // 0.016, and nothing held at 0.033.
        state.BeginFrame(0.0);
        Assert.True(state.GetMouseButtonDown(0));
        Assert.Equal(at, state.MousePosition);
        state.BeginFrame(0.016);
        Assert.True(state.GetMouseButtonUp(0));
        state.BeginFrame(0.033);
        Assert.False(state.GetMouseButton(0));
    }
}
