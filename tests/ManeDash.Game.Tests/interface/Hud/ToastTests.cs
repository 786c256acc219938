/*
 * Checks the toast's text, starting place, rise and closing time. ToastMessage places the toast at
 * its default spot, or at the height of a button passed to it, and then moves it up before hiding
 * its canvas. The tests sample that course by advancing simulated time, so their waits depend on
 * the rise taking about half a second and the close coming about half a second later.
 */
using System.Numerics;
using ManeDash.Game.Interface.Hud;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Interface.Hud;

public sealed class ToastTests : IDisposable
{
    private readonly InterfaceScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up again on each use, so it needs a loaded scene and follows the current canvas.
    /// </summary>
    private RectTransform Toast => (RectTransform)scene.Canvas.toastMessageGO!.Transform;

    [Fact]
    public void ATextRisesFromItsOwnPlaceAndGoesHalfASecondAfter()
    {
        scene.Load();

        scene.Canvas.ToastMessage("No video;Try later", null);

        Assert.True(scene.Canvas.toastCanvas!.ActiveSelf);
        Assert.Equal("No video\nTry later", scene.Canvas.toastMessageText!.Content);
        Assert.Equal(ToastBuilder.DefaultAt.Y, Toast.AnchoredPosition.Y, 2);
        scene.Seconds(0.55);
        Assert.Equal(ToastBuilder.DefaultAt.Y + CanvasManager.TOAST_RISE, Toast.AnchoredPosition.Y, 2);
        Assert.True(scene.Canvas.toastCanvas.ActiveSelf);
        scene.Seconds(0.5);
        Assert.False(scene.Canvas.toastCanvas.ActiveSelf);
    }

    [Fact]
    public void TheToastStartsAtTheHeightOfTheButtonThatAsked()
    {
        scene.Load();
        // Brings up the level-end canvas and status before the panel is opened, so the button is
        // laid out when its height is read.
        scene.Finish(100);
        scene.Panel.ActivatePanel(true, 0f, false);
        scene.Test.Host.Frames(2);
        var button = (RectTransform)scene.Panel.adButton!.Transform;

        scene.Canvas.ToastMessage("No video", button);

        // Compares Position and not AnchoredPosition, because an anchored value is relative to the
        // parent and the two need not share one.
        Assert.Equal(button.Position.Y, Toast.Position.Y, 1);
    }

    [Fact]
    public void ASecondToastCancelsTheFirstsMoveAndCloseAndStartsFromItsOwnPlace()
    {
        scene.Load();
        scene.Canvas.ToastMessage("First", null);
        scene.Seconds(0.25);

        scene.Canvas.ToastMessage("Second", null);

        Assert.Equal(ToastBuilder.DefaultAt.Y, Toast.AnchoredPosition.Y, 2);
        // Where the first move would have ended by now, the second is only halfway.
        scene.Seconds(0.25);
        // Half a second after the first call but a quarter after the second, so a rise still
        // driven by the first toast would be at its end. Zero decimals leave room for frame steps.
        Assert.Equal(ToastBuilder.DefaultAt.Y + CanvasManager.TOAST_RISE / 2f, Toast.AnchoredPosition.Y, 0);
        // And where the first close would have come, the second is still shown.
        scene.Seconds(0.55);
        // By now 1.05 seconds have passed since the first toast and 0.8 since the second. A close
        // left over from the first would already have hidden the canvas.
        Assert.True(scene.Canvas.toastCanvas!.ActiveSelf);
        Assert.Equal("Second", scene.Canvas.toastMessageText!.Content);
        scene.Seconds(0.3);
        Assert.False(scene.Canvas.toastCanvas.ActiveSelf);
    }

    [Fact]
    public void TheToastRunsInRealTimeWhilePlayIsFrozen()
    {
        scene.Load();
        // With the time scale at zero, anything counting scaled time stands still, so the toast
        // can close only by unscaled time.
        scene.Test.Engine.Time.TimeScale = 0f;

        scene.Canvas.ToastMessage("Paused", null);
        scene.Seconds(1.2);

        Assert.False(scene.Canvas.toastCanvas!.ActiveSelf);
        Assert.Equal(Vector2.Zero.X, Toast.AnchoredPosition.X, 2);
    }
}
