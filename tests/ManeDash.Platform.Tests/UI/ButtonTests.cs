/*
 * Checks when a button counts as clicked, and how it looks while held or disabled. Each test
 * builds a UI rig, places a button at the centre of the canvas, scripts pointer events at coming
 * times and runs the host past them. A counter in the click callback then shows the result. Tap
 * covers the simple press and release, while the longer scripts control the position and moment of
 * each event.
 */
using System.Numerics;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button is 200 wide and centred at zero, so it reaches 100 to either side. The first
    /// point lies on it and the second, 400 to the right, well outside. Both are converted to
    /// screen positions, which pointer events use.
    /// </summary>
    private static readonly Vector2 On = UiRig.Screen(Vector2.Zero);
    private static readonly Vector2 Off = UiRig.Screen(new Vector2(400f, 0f));

    [Fact]
    public void ATapOnTheButtonClicksItOnce()
    {
        var rig = new UiRig();
        int clicks = 0;
        rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => clicks++);

        rig.Tap(On);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// One row presses on the button and lets go outside, the other presses outside and slides onto
    /// it. Neither may click.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APressAndReleaseMustBothBeOverTheButton(bool pressOn, bool releaseOn)
    {
        var rig = new UiRig();
        int clicks = 0;
        rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        // A little ahead of the present, so the press falls in a frame still to come. The last
        // event is 0.22 s from now, within the 0.3 s run below.
        double t = rig.Now + 0.02;

        rig.Script.Press(t, pressOn ? On : Off).MoveTo(t + 0.1, releaseOn ? On : Off).Release(t + 0.2);
        rig.Host.Seconds(0.3);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheClickComesOnReleaseNotOnPress()
    {
        var rig = new UiRig();
        int clicks = 0;
        rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => clicks++);

        rig.Script.Press(rig.Now + 0.02, On);
        rig.Host.Seconds(0.2);
        // The pointer is still down after 0.2 s, so a click counted here could only have come from
        // the press.
        Assert.Equal(0, clicks);

        rig.Script.Release(rig.Now + 0.02);
        rig.Host.Seconds(0.1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WhileHeldTheButtonLooksPressedAndShrinks()
    {
        var rig = new UiRig();
        var button = rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => { });

        rig.Script.Press(rig.Now + 0.02, On);
        // Half a second gives the change of scale time to finish before it is compared.
        rig.Host.Seconds(0.5);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.StateTint);
        Assert.Equal(button.PressedScale, button.Rect().VisualScale, 3);

        // The pointer slides off while still held down. This alone ends the pressed state and
        // brings the scale back to 1, with no release in the script.
        rig.Script.MoveTo(rig.Now + 0.02, Off);
        rig.Host.Seconds(0.5);
        Assert.False(button.IsPressed);
        Assert.Equal(1f, button.Rect().VisualScale, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ANonInteractableButtonOrGroupDoesNotClick(bool buttonInteractable, bool groupInteractable)
    {
        var rig = new UiRig();
        int clicks = 0;
        var button = rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        button.Interactable = buttonInteractable;
        // The group sits on the canvas object, above the button, so switching it off disables a
        // button whose own flag is still on.
        rig.CanvasObject.AddComponent(new CanvasGroup { Interactable = groupInteractable });

        rig.Tap(On);

        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateTint);
        // A disabled button still counts as UI under the pointer, though it does not click.
        Assert.True(rig.Ui.Input.IsPointerOverUI(On));
    }

    [Fact]
    public void ACanceledTouchDoesNotClick()
    {
        var rig = new UiRig();
        int clicks = 0;
        rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        double t = rig.Now + 0.02;

        // The cancel comes with the touch still on the button, so the missing click is due to the
        // cancel and not to the position.
        rig.Script.Press(t, On).Cancel(t + 0.1);
        rig.Host.Seconds(0.3);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AButtonUnderAnotherElementCannotBeClicked()
    {
        var rig = new UiRig();
        int clicks = 0;
        rig.ButtonAt("Play", Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        // Covers the button completely and has no click action of its own. The tap must stop there
        // and not fall through to the button beneath.
        rig.Box("Blocker", Vector2.Zero, new Vector2(1080f, 1920f));

        rig.Tap(On);

        Assert.Equal(0, clicks);
    }
}
