using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Spinning;

/// <summary>
/// The spinning-reward card of a won level: an arrow swings over five multiplier zones, the video button stops it on
/// the zone under it and pays the level's money times that zone after the video; the plain claim, shown after a
/// wait, pays the money as it is.
/// </summary>
public sealed partial class DynamicRewardedController : Singleton<DynamicRewardedController>
{
    public const string TWEEN_ID = "Dynamic";
    public const string DEFAULT_MULTIPLIERS = "2-3-5-3-2";
    public const float SWING_DELAY = 0.25f;
    public const float CLAIM_GROW_TIME = 0.2f;
    public const string LABEL_SIZE_OPEN = "<size=40>";
    public const string LABEL_SIZE_CLOSE = "</size>\n";

    public float rotationBorder = 20f;
    public float animationTime = 0.5f;
    public RectTransform? arrowPivotTransform;
    public float stopPoint;
    public UiText[] multiplierTexts = [];
    public Image? baseImage;
    public RectTransform? dynamicRWButton;
    public RectTransform? getButton;
    public UiText? dynamicRWButtonText;
    public UiText? getButtonText;
    public RectTransform? topGORect;
    public RectTransform? topSuccessImage;
    public RectTransform? midRect;
    public RectTransform? bottomRect;
    public Image? giftProgressBG;
    public Image? giftProgressFill;
    public Image? giftProgressShadow;
    public UiText? giftProgressCounterText;
    public SceneObject? giftBoxGO;
    public GameManager? gameManager;
    public SpriteManager? spriteManager;
    public int rewardMoney;
    public int lastIndex;

    private Vector3? claimScale;

    /// <summary>The zone under an arrow at <paramref name="stopPoint"/> degrees; the zones are unequal, the middle one 8.75 degrees wide.</summary>
    public static int ZoneOf(float stopPoint) => stopPoint switch
    {
        >= 14.5f => 0,
        >= 5f => 1,
        >= -3.75f => 2,
        >= -13.75f => 3,
        _ => 4,
    };

    /// <summary>An angle as the transform reports it, folded into -180 … 180 and kept within the swing.</summary>
    public static float StopPointOf(float angle, float border)
    {
        float value = angle;
        value.ClampWithin180Angle(-border, border);
        return value;
    }

    /// <summary>One half swing's time at the remote speed in percent (200 is twice as fast); no speed keeps the authored time.</summary>
    public static float HalfSwingTime(float authored, int speedPercent) => speedPercent > 0 ? authored / (speedPercent / 100f) : authored;

    /// <summary>The multipliers of the zones: the remote list, the default list where it runs short.</summary>
    public static int[] ZoneMultipliers(int[] remote, int zones)
    {
        var defaults = RemoteManager.SplitRemoteStringToInt(DEFAULT_MULTIPLIERS);
        var result = new int[zones];
        for (int i = 0; i < zones; i++)
            result[i] = i < remote.Length ? remote[i] : defaults[Math.Min(i, defaults.Length - 1)];
        return result;
    }

    /// <summary>The video button's label: the claim word, small, over the money it would pay now.</summary>
    public static string RewardLabel(int money) =>
        LABEL_SIZE_OPEN + TandrelUtil.CLAIM + LABEL_SIZE_CLOSE + money.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        gameManager ??= GameManager.instance;
        spriteManager ??= gameManager?.SpriteManager;
        var remote = RemoteManager.instance;

        if (getButton is not null)
        {
            claimScale ??= getButton.LocalScale;
            getButton.SceneObject.SetActive(false);
            float wait = remote?.LoseButtonDelay ?? RemoteManager.Service.GetInt(RemoteManager.PROGRESS_LOSEBUTTON_WAITING_TIME, 3);
            Invoke(ShowClaim, wait);
        }

        var values = ZoneMultipliers(remote?.GetDynamicRewardedProbability() ?? RemoteManager.SplitRemoteStringToInt(DEFAULT_MULTIPLIERS),
            multiplierTexts.Length);
        for (int i = 0; i < multiplierTexts.Length; i++)
            Zone(i)?.SetMultiplier(values[i]);

        animationTime = HalfSwingTime(animationTime, remote?.DynamicRewardArrowMovementTime ?? 100);
        StartSwing();

        if (getButtonText is not null)
            getButtonText.Content = (gameManager?.GameWinMoney ?? 0).ToString(CultureInfo.InvariantCulture);
        LayOut(ScreenLayout.Current);
        CheckStopPoint();

        var step = GiftProgressAnimation.Play(this, giftProgressShadow, giftProgressBG, giftProgressFill, giftProgressCounterText, giftBoxGO,
            withSound: false, onOpened: GiftOpened);
        if (step.Completes)
            ShowButtons(interactable: false);
    }

    /// <summary>The blocks' places and sizes for the screen kind (<see cref="SpinLayout"/>).</summary>
    public void LayOut(ScreenKind kind) =>
        SpinLayout.Apply(kind, giftBoxGO?.Transform.Parent as RectTransform, topGORect, midRect, bottomRect);

    /// <summary>Reads the arrow: the zone under it, and the money the video button would pay now.</summary>
    public void CheckStopPoint()
    {
        if (arrowPivotTransform is null)
            return;
        stopPoint = StopPointOf(arrowPivotTransform.LocalEulerAngles.Z, rotationBorder);
        lastIndex = ZoneOf(stopPoint);
        rewardMoney = (gameManager?.GameWinMoney ?? 0) * (Zone(lastIndex)?.Multiplier ?? 1);
        if (dynamicRWButtonText is not null)
            dynamicRWButtonText.Content = RewardLabel(rewardMoney);
    }

    private void StartSwing()
    {
        if (arrowPivotTransform is null)
            return;
        var pivot = arrowPivotTransform;
        float swing = 2f * animationTime;
        pivot.DOLocalRotate(new Vector3(0f, 0f, -rotationBorder), animationTime).SetEase(Ease.Linear).SetDelay(SWING_DELAY).SetId(TWEEN_ID)
            .OnUpdate(CheckStopPoint)
            .OnComplete(() => pivot.DOLocalRotate(new Vector3(0f, 0f, rotationBorder), swing).SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo).SetId(TWEEN_ID).OnUpdate(CheckStopPoint));
    }

    private void ShowClaim()
    {
        if (getButton is null || PayoutStarted)
            return;
        getButton.SceneObject.SetActive(true);
        getButton.LocalScale = Vector3.Zero;
        getButton.DOScale(claimScale ?? Vector3.One, CLAIM_GROW_TIME).SetEase(Ease.Linear);
    }

    private void GiftOpened()
    {
        CanvasManager.instance?.ShowroomPanel();
        if (!PayoutStarted)
            ShowButtons(interactable: true);
        giftBoxGO?.Transform.Parent?.SceneObject.SetActive(false);
    }

    private DynamicRewardMultiplier? Zone(int index) =>
        index >= 0 && index < multiplierTexts.Length ? multiplierTexts[index]?.GetComponent<DynamicRewardMultiplier>() : null;
}
