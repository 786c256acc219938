/*
 * Checks the tween extensions for interface components by running them on a headless UiRig and
 * advancing its clock. Tweens last one second; a test samples them halfway, within a tolerance
 * because time moves in frames, and again after 1.1 seconds, when the end values must be exact.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Platform.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void InterfaceValuesTweenAndStopWithTheirElement()
    {
        var rig = new UiRig();
        var image = rig.Box("Fill", Vector2.Zero, new Vector2(100f, 100f));
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        image.FillAmount = 0f;
        image.DOFillAmount(1f, 1f).SetEase(Ease.Linear);
        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        group.DOFade(0.5f, 1f).SetEase(Ease.Linear);
        // This overlaps the fade above on the image's alpha. Both end at 0, so the final colour
        // does not depend on which one writes last.
        image.DOColor(Color.Red.WithAlpha(0f), 1f);
        image.RectTransform.DOAnchorPos(new Vector2(100f, 50f), 1f).SetEase(Ease.Linear);
        image.RectTransform.DOSizeDelta(new Vector2(300f, 300f), 1f);

        rig.Host.Seconds(0.5);
        Assert.InRange(image.FillAmount, 0.4f, 0.6f);
        Assert.InRange(image.RectTransform.AnchoredPosition.X, 40f, 60f);
        rig.Host.Seconds(0.6);

        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(Color.Red.WithAlpha(0f), image.Color);
        Assert.Equal(new Vector2(100f, 50f), image.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 300f), image.RectTransform.SizeDelta);

        image.DOFade(1f, 1f);
        // The fade has only just started, so after half a second it can be gone only because its
        // element was destroyed.
        EngineObject.Destroy(image.SceneObject);
        rig.Host.Seconds(0.5);
        Assert.False(Tweens.IsTweening(image));
    }

    [Fact]
    public void ACounterCountsFromTheNumberShown()
    {
        var rig = new UiRig();
        var text = rig.Box("Money", Vector2.Zero, new Vector2(200f, 80f)).SceneObject.AddComponent(new Text { Content = "100" });

        // The start value is read from the text, "100", so halfway the label shows about 150.
        text.DOCounter(200, 1f).SetEase(Ease.Linear);
        rig.Host.Seconds(0.5);
        Assert.InRange(int.Parse(text.Content), 140, 160);
        rig.Host.Seconds(0.6);

        Assert.Equal("200", text.Content);
    }
}
