using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Runner;

/// <summary>
/// The praise text over the runner's head: it appears at the head, rises and fades over two seconds. One at a
/// time: a new one cuts the last one short.
/// </summary>
public sealed class VisualFeedbackController : Singleton<VisualFeedbackController>
{
    public const string VISUAL_EFFECT = "VisualEffect";
    public const float Duration = 2f;

    // How far the text rises, in the interface's reference pixels.
    public const float Rise = 160f;

    // Above the head's own point, so the word clears the hair.
    public static readonly Vector3 AboveHead = new(0f, 0.9f, 0f);

    public UiText? visualTextRenderer;
    public UiText? visualText;
    public UiText[] outlines = [];

    /// <summary>What the text and its outlines stand on, moved as one; the text's own object when there is none.</summary>
    public Transform? holder;

    public string Text => visualText?.Content ?? "";

    public float Alpha => visualText?.Color.A ?? 0f;

    protected override void Start()
    {
        visualText ??= visualTextRenderer;
        SetAlpha(0f);
    }

    public void StartVisualEffect(string txt, Transform head)
    {
        visualText ??= visualTextRenderer;
        if (visualText is null)
            return;
        visualText.Content = txt;
        foreach (var outline in outlines)
            outline.Content = txt;

        var t = holder ?? visualText.Transform;
        Tweens.Kill(VISUAL_EFFECT);
        if (Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(head.Position + AboveHead);
            t.Position = new Vector3(screen.X, screen.Y, t.Position.Z);
        }
        SetAlpha(1f);

        var text = visualText;
        t.DOLocalMoveY(t.LocalPosition.Y + Rise, Duration).SetUpdate(TweenClock.Fixed, ignoreTimeScale: true).SetId(VISUAL_EFFECT)
            .OnComplete(() => SetAlpha(0f));
        foreach (var outline in outlines)
        {
            var o = outline;
            Tweens.To(() => o.Color.A, a => o.Color = o.Color.WithAlpha(a), 0f, Duration).SetUpdate(TweenClock.Fixed, ignoreTimeScale: true)
                .SetId(VISUAL_EFFECT).SetTarget(o);
        }
        Tweens.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0f, Duration).SetUpdate(TweenClock.Fixed, ignoreTimeScale: true)
            .SetId(VISUAL_EFFECT).SetTarget(text);
    }

    private void SetAlpha(float alpha)
    {
        if (visualText is not null)
            visualText.Color = visualText.Color.WithAlpha(alpha);
        foreach (var outline in outlines)
            outline.Color = outline.Color.WithAlpha(alpha);
    }
}
