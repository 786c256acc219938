using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Interface.Hud;

public sealed partial class CanvasManager
{
    public const float TOAST_RISE = 200f;
    public const float TOAST_MOVE_TIME = 0.5f;
    public const float TOAST_STAY_TIME = 0.5f;

    /// <summary>
    /// A short message that rises and goes: from the button's height when one is given, else from its own place. A new
    /// toast cancels the move and the close of the one before it.
    /// </summary>
    public void ToastMessage(string text, RectTransform? button) => ToastMessage(text, button, TOAST_STAY_TIME);

    /// <summary>The same toast, staying <paramref name="staySeconds"/> of real time once it has risen (news worth reading).</summary>
    public void ToastMessage(string text, RectTransform? button, float staySeconds)
    {
        if (toastCanvas is null || toastMessageGO?.Transform is not RectTransform toast)
            return;
        var toastObject = toastMessageGO;
        Tweens.Kill(toastObject);
        Delay.Cancel(toastClose);
        toastClose = null;

        if (toastMessageText is not null)
            toastMessageText.Content = TextUpdater.ApplyLineBreak(text ?? "");
        // Shown first: a canvas is fitted to the screen as it is shown, and the places below are read on screen.
        toastCanvas.SetActive(true);
        UiSystem.For(SceneObject.Engine).UpdateLayout();
        if (button is null)
        {
            toast.AnchoredPosition = new Vector2(defaultToastPos.X, defaultToastPos.Y);
        }
        else
        {
            // The button may sit deep in another panel: its height on screen is what the toast takes, not its own
            // anchored number.
            var at = toast.Position;
            toast.Position = new Vector3(at.X, button.Position.Y, at.Z);
        }

        var canvas = toastCanvas;
        toast.DOAnchorPosY(toast.AnchoredPosition.Y + TOAST_RISE, TOAST_MOVE_TIME).SetEase(Ease.Linear).SetUpdate(true).SetId(toastObject)
            .OnComplete(() => toastClose = SceneObject.Engine.Scheduler.After(Math.Max(staySeconds, 0f), () => canvas.SetActive(false), this, ignoreTimeScale: true));
    }
}
