using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>
/// The key strip of the heads-up display. A key picked up on the track slides the strip in with the keys of earlier
/// levels and fades the new one in; the stored count only grows when the player moves on to the next level.
/// </summary>
public sealed class ChestKeyUI : Singleton<ChestKeyUI>
{
    public const float SLIDE_OFFSET = 150f;
    public const float SLIDE_TIME = 0.35f;
    public const float NEW_KEY_DELAY = 0.25f;
    public const float NEW_KEY_FADE = 0.45f;
    public const float HIDE_DELAY = 2f;
    public const float HIDE_TIME = 1f;

    public bool isTakeKey;
    public SceneObject? backGround;
    public SceneObject? allKeys;
    public Vector3 initialPos;
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    /// <summary>A key was picked up in this level.</summary>
    public bool IsTakeKey => isTakeKey;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        canvasGroup ??= GetComponent<CanvasGroup>();
    }

    /// <summary>The runner touched the key on the track.</summary>
    public void StartKey()
    {
        var icons = KeyIcons();
        foreach (var icon in icons)
            icon.SetActive(false);
        isTakeKey = true;

        if (rectTransform is not null)
        {
            var home = new Vector2(initialPos.X, initialPos.Y);
            rectTransform.DOKill();
            rectTransform.AnchoredPosition = home - new Vector2(SLIDE_OFFSET, 0f);
            rectTransform.DOAnchorPos(home, SLIDE_TIME).SetEase(Ease.Linear);
        }
        if (canvasGroup is not null)
        {
            Tweens.Kill(canvasGroup);
            canvasGroup.Alpha = 1f;
        }

        int earlier = Math.Clamp(PrefManager.GetKeyCount(), 0, icons.Count);
        for (int i = 0; i < earlier; i++)
            icons[i].SetActive(true);
        if (earlier < icons.Count)
            FadeInNewKey(icons[earlier]);

        canvasGroup?.DOFade(0f, HIDE_TIME).SetDelay(HIDE_DELAY).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Moving on to the next level: a key taken here is counted. True when that completes a set (the caller only
    /// asks while the set is not about to be completed, so the chest panel has opened already in that case).
    /// </summary>
    public bool IncrementKey()
    {
        if (!isTakeKey)
            return false;
        PrefManager.IncrementKeyCount();
        return PrefManager.IsFullKey();
    }

    // Each slot's first child is its key icon.
    private List<SceneObject> KeyIcons() =>
        allKeys is null
            ? []
            : allKeys.Transform.Children.Where(slot => slot.ChildCount > 0).Select(slot => slot.GetChild(0).SceneObject).ToList();

    private void FadeInNewKey(SceneObject icon)
    {
        icon.SetActive(true);
        var image = icon.GetComponent<Image>();
        if (image is null)
            return;
        image.Alpha = 0f;
        image.DOFade(1f, NEW_KEY_FADE).SetDelay(NEW_KEY_DELAY).SetEase(Ease.Linear).OnStart(() =>
        {
            // The strip is drawn in screen space, where a world particle would not show: the key's burst is the
            // interface's own sparkle, small, at the icon.
            UiSparkle.Burst(icon.Transform, 10, 0.35f);
            GameManager.instance?.PlayAudio(AudioType.ChestDiamondEarn);
        });
    }
}
