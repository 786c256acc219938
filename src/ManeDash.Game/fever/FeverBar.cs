/*
 * Drives one fill image in two ways: picked-up hair raises it towards a threshold, and a running
 * fever drains it. CheckRushMode decides once whether the level has fever and shows the bar in
 * rush mode; SetRushBar and IncrementRushBar then update the count. A full count calls
 * FeverController, which calls back into StartBar, and later into CancelBar when fever ends. While
 * feverActive is set, hair counts are ignored so they can't disturb the draining.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Fever;

/// <summary>
/// The bar under the level text. In rush mode it fills as hair pieces are picked up and starts fever when full; while
/// fever runs it empties over the fever time, whichever way fever began.
/// </summary>
public sealed class FeverBar : Singleton<FeverBar>
{
    public const string FEVER_BAR = "FeverBar";
    public const string FEVER_RUSH_BAR = "FeverRushBar";
    public const float FillTime = 0.2f;
    /// <summary>
    /// Just under 1, to allow for rounding; with a threshold of 25, fever starts from a count of
    /// 24.75.
    /// </summary>
    public const float StartAt = 0.99f;

    public Image? fillImage;
    public CanvasGroup? canvasGroup;
    public int feverRushThreshold = 25;
    public bool isFeverRushMode;
    public bool feverActive;
    /// <summary>
    /// The hair count that stands for an empty bar; SetRushBar measures from it.
    /// </summary>
    public float initialHairCount;
    public float ratio;
    public float currentCount;
    private GameManager? gameManager;
    private RemoteManager? remoteManager;
    public bool isFeverLevel;
    private bool callOne;

    protected override void Start()
    {
        gameManager = GameManager.instance;
        remoteManager = RemoteManager.instance;
        feverRushThreshold = remoteManager?.FeverRushThreshold ?? feverRushThreshold;
        isFeverRushMode = remoteManager?.FeverRushModeActive ?? false;
        initialHairCount = 0f;
    }

    public void CheckRushMode()
    {
        // Only the first call has an effect, so the level and the remote settings are judged once
        // for this bar.
        if (callOne)
            return;
        callOne = true;
        remoteManager ??= RemoteManager.instance;
        isFeverRushMode = remoteManager?.FeverRushModeActive ?? isFeverRushMode;
        if (PrefManager.GetLevel() < (remoteManager?.FeverModeStartLevel ?? 3))
        {
            isFeverLevel = false;
            return;
        }
        isFeverLevel = true;
        if (!isFeverRushMode)
            return;
        SetRushBar(HairAverage());
        Show(true);
        if (fillImage is not null)
            fillImage.FillAmount = 0f;
    }

    public void SetRushBar(float totalHairCount)
    {
        if (feverActive || !isFeverRushMode || !isFeverLevel)
            return;
        currentCount = totalHairCount - initialHairCount;
        // Losing hair below the baseline moves the baseline down, so regrowth counts at once: from
        // a baseline of 10, a total of 7 gives 0, and a later total of 12 gives 5.
        if (currentCount < 0f)
        {
            currentCount = 0f;
            initialHairCount = totalHairCount;
        }
        Fill();
    }

    public void IncrementRushBar(float count)
    {
        if (feverActive || !isFeverRushMode || !isFeverLevel)
            return;
        currentCount += count;
        Log.Message("Current " + currentCount);
        Fill();
        // Tests the target ratio rather than the picture, so fever need not wait for the fill
        // animation; false means no bonus hair.
        if (ratio >= StartAt)
            FeverController.instance?.StartFever(false);
    }

    public void StartBar(float time)
    {
        if (feverActive)
            return;
        feverActive = true;
        Show(true);
        if (fillImage is null)
            return;
        // Linear from full to empty over the fever time, so the fill shows the share of time left.
        fillImage.FillAmount = 1f;
        var fill = fillImage;
        Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 0f, time).SetEase(Ease.Linear).SetId(FEVER_BAR).SetTarget(fill);
    }

    public void CancelBar()
    {
        feverActive = false;
        Tweens.Kill(FEVER_BAR);
        currentCount = 0f;
        // Hair grown up to now becomes the new zero, so the next fill has to be earned afresh.
        initialHairCount = HairAverage();
        gameManager ??= GameManager.instance;
        // In rush mode the bar stays on screen to be filled again, until the run reaches the
        // finish.
        if (isFeverRushMode && gameManager is not null && gameManager.ActiveStatus != GameStatus.Finish)
            return;
        Show(false);
    }

    public float Fill01 => fillImage?.FillAmount ?? 0f;

    public bool Shown => canvasGroup is not null && canvasGroup.Alpha > 0f;

    private void Fill()
    {
        // A threshold of zero or less counts as full instead of dividing by zero.
        ratio = feverRushThreshold > 0 ? currentCount / feverRushThreshold : 1f;
        // A newer pickup replaces the animation still running, so two of them don't pull the fill
        // to different values.
        Tweens.Kill(FEVER_RUSH_BAR);
        if (fillImage is null)
            return;
        var fill = fillImage;
        Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, ratio, FillTime).SetEase(Ease.Linear).SetId(FEVER_RUSH_BAR).SetTarget(fill);
    }

    private void Show(bool shown)
    {
        if (canvasGroup is not null)
            canvasGroup.Alpha = shown ? 1f : 0f;
        GetComponent<ScaleAnimation>()?.PlayAnimation(shown);
    }

    private static float HairAverage() => HairBaseController.instance?.GetCurrentHairBoneAverage() ?? 0f;
}
