/*
 * Spawns short-lived star images around an interface element and lets tweens carry them outward.
 * Burst makes each star a sibling of that element, with random size, distance and spin, starts its
 * tweens and schedules its destruction. Bursts share only the colour list, so callers keep
 * nothing.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>A ring of stars that bursts out of an interface element and fades (an opened gift, a won prize).</summary>
public static class UiSparkle
{
    public const int STAR_COUNT = 16;
    public const float LIFETIME = 0.8f;

    private static readonly Color[] Colors =
    [
        Color.FromBytes(255, 214, 64), Color.FromBytes(255, 255, 255), Color.FromBytes(255, 110, 170), Color.FromBytes(110, 220, 255),
    ];

    /// <summary>Bursts from <paramref name="center"/>'s place, drawn over it (as its last siblings).</summary>
    public static void Burst(Transform center, int count = STAR_COUNT, float reach = 1f)
    {
        // An element without a parent gets no burst, since the stars are created under that
        // parent.
        if (center.Parent is not { } parent)
            return;
        var engine = center.SceneObject.Engine;
        var ui = UiSystem.For(engine);
        var star = ui.Sprites.Find(BuiltInSprites.Star);
        var random = engine.Random;
        var origin = parent.InverseTransformPoint(center.Position);
        for (int i = 0; i < count; i++)
        {
            var obj = UiObjects.Create("Sparkle", parent);
            var rect = obj.Rect();
            float size = random.Range(34f, 70f);
            rect.SizeDelta = new Vector2(size, size);
            rect.LocalPosition = origin;
            var image = obj.AddComponent(new Image { Sprite = star, Color = Colors[i % Colors.Length], RaycastTarget = false });
            // Each star keeps to the first 60% of its own slot: with 16 stars a slot is 22.5
            // degrees and the shift at most 13.5, so neighbours stay at least 9 degrees apart.
            float angle = (i + random.Value * 0.6f) / count * MathF.PI * 2f;
            float distance = random.Range(220f, 400f) * reach;
            var end = origin + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * distance;
            rect.DOLocalMove(end, LIFETIME).SetEase(Ease.OutQuad);
            rect.DOLocalRotate(new Vector3(0f, 0f, random.Range(-240f, 240f)), LIFETIME, RotateMode.FastBeyond360);
            rect.DOScale(0.3f, LIFETIME).SetEase(Ease.InQuad);
            // Waits 0.32 s and fades for 0.48 s, which ends at the 0.8 s when the star is
            // destroyed.
            image.DOFade(0f, LIFETIME * 0.6f).SetDelay(LIFETIME * 0.4f);
            EngineObject.Destroy(obj, LIFETIME);
        }
    }
}
