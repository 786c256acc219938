using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// The gift box of the win panels: it fills by one level's share while its counter counts, shakes as the count
/// starts, and when the gift completes on this level it pops, sparkles and opens.
/// </summary>
public static class GiftProgressAnimation
{
    public const float START_DELAY = 0.5f;
    public const float FILL_TIME = 0.5f;
    public const float SHAKE_ANGLE = 3f;
    public const float POP_SCALE = 1.5f;
    public const float POP_TIME = 0.4f;
    public const float POP_OVERSHOOT = 3f;
    public const float SPARKLE_DELAY = 0.4f;
    public const float OPEN_DELAY = 0.5f;
    public const float SPARKLE_LIFETIME = 3f;
    public const string UI_LAYER = "UI";

    /// <summary>The gift cycle length of this level: the remote value, within 3 … 5.</summary>
    public static int Period =>
        RemoteManager.instance?.GiftOpenLevel
        ?? Math.Clamp(RemoteManager.Service.GetInt(RemoteManager.GIFT_OPEN_LEVEL, RemoteManager.GIFT_OPEN_LEVEL_MAX),
            RemoteManager.GIFT_OPEN_LEVEL_MIN, RemoteManager.GIFT_OPEN_LEVEL_MAX);

    /// <summary>
    /// Starts the fill for the stored progress and returns its step. <paramref name="withSound"/> plays the big-prize
    /// cue with the sparkle; <paramref name="onOpened"/> runs 0.5 s after a completing gift's pop has ended.
    /// </summary>
    public static GiftFill Play(Behaviour owner, Image? shadow, Image? background, Image? fill, UiText? counter, SceneObject? giftBox,
        bool withSound, Action? onOpened)
    {
        var game = GameManager.instance;
        var sprites = game?.SpriteManager?.GetGiftBoxSprites(PrefManager.GetGiftIndex()) ?? default;
        SetSprite(fill, sprites.giftBox);
        SetSprite(background, sprites.giftBoxBG);
        SetSprite(shadow, sprites.giftBoxShadow);

        var step = GiftFill.For(PrefManager.GetGiftProgress(), Period);
        if (fill is not null)
        {
            fill.FillAmount = step.StartFill;
            fill.DOFillAmount(step.EndFill, FILL_TIME).SetEase(Ease.Linear).SetDelay(START_DELAY);
        }
        if (counter is null)
            return step;

        counter.Content = GiftFill.CounterText(step.StartPercent);
        int shown = step.StartPercent;
        Tweens.To(() => shown, v =>
            {
                shown = v;
                counter.Content = GiftFill.CounterText(v);
            }, step.EndPercent, FILL_TIME)
            .SetEase(Ease.Linear).SetDelay(START_DELAY).SetTarget(counter)
            .OnStart(() => Shake(giftBox))
            .OnComplete(() =>
            {
                if (step.Completes)
                    Pop(owner, giftBox, withSound, onOpened);
            });
        return step;
    }

    private static void SetSprite(Image? image, ManeDash.Platform.UI.Sprites.Sprite? sprite)
    {
        // A missing record keeps the authored picture rather than blanking it.
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
    }

    private static void Shake(SceneObject? giftBox)
    {
        if (giftBox is null)
            return;
        var t = giftBox.Transform;
        Tweens.Sequence()
            .Append(t.DOLocalRotate(new Vector3(0f, 0f, SHAKE_ANGLE), 0.05f))
            .Append(t.DOLocalRotate(new Vector3(0f, 0f, -SHAKE_ANGLE), 0.1f).SetLoops(6, LoopType.Yoyo))
            .Append(t.DOLocalRotate(Vector3.Zero, 0.05f));
    }

    private static void Pop(Behaviour owner, SceneObject? giftBox, bool withSound, Action? onOpened)
    {
        if (giftBox is null)
        {
            onOpened?.Invoke();
            return;
        }
        var t = giftBox.Transform;
        var engine = owner.SceneObject.Engine;
        engine.Scheduler.After(SPARKLE_DELAY, () =>
        {
            var game = GameManager.instance;
            if (withSound)
                game?.PlayAudio(AudioType.BigPrize);
            game?.ParticleManager?.GetParticle(ParticleType.ColorSprayParticle, t.Position - 2f * t.Forward, new Vector3(3f), Vector3.Zero,
                null, SPARKLE_LIFETIME, layer: UI_LAYER);
            UiSparkle.Burst(t);
        }, owner);
        t.DOScale(POP_SCALE, POP_TIME).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InBack, POP_OVERSHOOT)
            .OnComplete(() => engine.Scheduler.After(OPEN_DELAY, () => onOpened?.Invoke(), owner));
    }
}
