/*
 * Each activation spawns a batch of paper pieces as children, gives each its own fall, sway and
 * spin, and schedules its removal. The object then deactivates itself, so that activating it again
 * runs OnEnable for a new shower. Without a RectTransform nothing is thrown and the object stays
 * active.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Interface.Hud;

/// <summary>Paper shreds raining over the screen for a won level; each time the object is shown it throws a new shower.</summary>
public sealed class UiConfetti : Behaviour
{
    public int pieceCount = 90;
    public float showerTime = 3.2f;
    /// <summary>
    /// Pieces take these in turn, so the array needs at least one colour; 90 pieces over 6 colours
    /// give 15 of each.
    /// </summary>
    public Color[] colors =
    [
        Color.FromBytes(255, 79, 139), Color.FromBytes(255, 200, 46), Color.FromBytes(76, 184, 255), Color.FromBytes(52, 199, 106),
        Color.FromBytes(139, 77, 240), Color.White,
    ];

    protected override void OnEnable()
    {
        var rect = Transform as RectTransform;
        if (rect is null)
            return;
        var engine = SceneObject.Engine;
        var random = engine.Random;
        var ui = UiSystem.For(engine);
        // A hidden element's rectangle is only brought up to date once it is shown again.
        ui.UpdateLayout();
        var sprite = ui.Sprites.Find(BuiltInSprites.White);
        var size = rect.Rect.Size;
        for (int i = 0; i < pieceCount; i++)
        {
            var piece = UiObjects.Create("Confetti", Transform);
            var t = piece.Rect();
            t.SizeDelta = new Vector2(random.Range(14f, 22f), random.Range(24f, 38f));
            float x = random.Range(-0.5f, 0.5f) * size.X;
            float delay = random.Range(0f, 0.9f);
            // Keeps delay + fall within showerTime: with 3.2 and a delay of 0.9, the fall lasts
            // 1.61 to 2.3 seconds. showerTime must stay above 0.9, or a fall could come out
            // negative.
            float fall = random.Range(0.7f, 1f) * (showerTime - delay);
            t.AnchoredPosition = new Vector2(x, size.Y * 0.5f + 60f + random.Range(0f, 240f));
            t.LocalEulerAngles = new Vector3(0f, 0f, random.Range(0f, 360f));
            piece.AddComponent(new Image { Sprite = sprite, Color = colors[i % colors.Length], RaycastTarget = false });
            // Runs from 60 to 300 units above the top edge to 80 below the bottom one.
            t.DOAnchorPosY(-size.Y * 0.5f - 80f, fall).SetEase(Ease.InSine).SetDelay(delay);
            // Loops without end, so only the timed destruction below bounds it.
            t.DOAnchorPosX(x + random.Range(-120f, 120f), random.Range(0.5f, 0.9f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            t.DOLocalRotate(new Vector3(random.Range(-360f, 360f), 0f, random.Range(180f, 720f)), fall, RotateMode.FastBeyond360).SetDelay(delay);
            EngineObject.Destroy(piece, delay + fall);
        }
        // Waits 0.2 seconds past the latest possible landing.
        Invoke(() => SceneObject.SetActive(false), showerTime + 0.2f);
    }
}
