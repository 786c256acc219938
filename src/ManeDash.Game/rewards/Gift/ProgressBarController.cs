using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// A level's own progress picture: when the level names a progress item, that item's fill and shadow, filled to the
/// level's start value; <see cref="StartProgressBar"/> fills it on to the end value.
/// </summary>
public sealed class ProgressBarController : Behaviour
{
    public SceneObject? progressGO;
    public Image? shadowImage;
    public Image? fillImage;
    public GameManager? gameManager;
    public LevelScriptable? activeLevel;

    protected override void Start()
    {
        gameManager ??= GameManager.instance;
        activeLevel ??= gameManager?.LevelManager?.activeLevel;
        Show(false);
        if (activeLevel is not { progressItemName: not ProgressItem.None } level || gameManager?.SpriteManager is not { } sprites)
            return;
        var set = sprites.GetProgressSprites(level.progressItemName);
        if (shadowImage is not null)
            shadowImage.Sprite = set.shadowSprite;
        if (fillImage is not null)
        {
            fillImage.Sprite = set.fillSprite;
            fillImage.FillAmount = level.progressStartValue / 100f;
        }
    }

    /// <summary>After <paramref name="startDelay"/> s the fill runs to the level's end value over <paramref name="animationTime"/> s.</summary>
    public void StartProgressBar(float animationTime, float startDelay)
    {
        if (fillImage is null || activeLevel is null)
            return;
        fillImage.DOFillAmount(activeLevel.progressEndValue / 100f, animationTime)
            .SetEase(Ease.Linear)
            .SetDelay(startDelay)
            .OnStart(() => Show(true))
            .OnComplete(() => Log.Message("Progress Animation Finished"));
    }

    private void Show(bool shown)
    {
        progressGO?.SetActive(shown);
        if (shadowImage is not null)
            shadowImage.Enabled = shown;
        if (fillImage is not null)
            fillImage.Enabled = shown;
    }
}
