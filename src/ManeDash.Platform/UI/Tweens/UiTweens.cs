/*
 * Builds tweens for interface elements through Tweens.To, passing a getter for the current value,
 * a setter that writes it back, the end value and the duration, then setting the element as
 * target. The lambdas capture the element, so they read and write its live properties. DOCounter
 * alone keeps its number in a captured local and writes it out to the text.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.UI.Tweens;

/// <summary>
/// Tweens of interface values. Each has the element as its target, so it stops when the element is destroyed and
/// <c>Tweens.Kill(element)</c> finds it.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades an image or a text to an alpha.</summary>
    public static FloatTween DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweening.Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, endAlpha, duration).SetTarget(graphic);

    public static FloatTween DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweening.Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    /// <summary>
    /// The colour is tweened as a four-component vector and converted back on each write.
    /// </summary>
    public static Vector4Tween DOColor(this Graphic graphic, Color end, float duration) =>
        Tweening.Tweens.To(() => graphic.Color.ToVector4(), v => graphic.Color = Color.FromVector4(v), end.ToVector4(), duration).SetTarget(graphic);

    public static FloatTween DOFillAmount(this Image image, float end, float duration) =>
        Tweening.Tweens.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    public static Vector2Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweening.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    /// <summary>
    /// The setter reads the position again and replaces X alone, so a Y tween running at the same
    /// time keeps its progress.
    /// </summary>
    public static FloatTween DOAnchorPosX(this RectTransform rect, float end, float duration) =>
        Tweening.Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static FloatTween DOAnchorPosY(this RectTransform rect, float end, float duration) =>
        Tweening.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Vector2Tween DOSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweening.Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);

    /// <summary>Counts a text from the number it shows (0 if it shows none) to <paramref name="end"/>.</summary>
    public static IntTween DOCounter(this Text text, int end, float duration)
    {
        // "120" starts the count at 120, while "1,200" or "120 pts" does not parse and starts it
        // at 0.
        int start = int.TryParse(text.Content, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        // Shared by both lambdas: the getter returns the last number written, so the text is
        // parsed only once, even if Content is changed elsewhere meanwhile.
        int current = start;
        return Tweening.Tweens.To(() => current, v =>
        {
            current = v;
            text.Content = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }, end, duration).SetTarget(text);
    }
}
