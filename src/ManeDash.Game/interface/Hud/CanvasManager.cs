using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Interface.Hud;

/// <summary>
/// The screen-space interface of a level: the heads-up display of the start screen and the run, the level-end canvas,
/// the toast and the areas other features use. Other parts switch these on and off only through its operations.
/// </summary>
public sealed partial class CanvasManager : Singleton<CanvasManager>
{
    public const float DEFAULT_BANNER_HEIGHT = 50f;
    public const float TABLET_BANNER_FACTOR = 1.33f;
    public const float TALL_BANNER_FACTOR = 3.2f;
    public const float PHONE_BANNER_FACTOR = 3f;
    public const float TABLET_HOLD_PULSE = 1.015f;
    public const float PHONE_HOLD_PULSE = 1.15f;
    public const float HOLD_PULSE_TIME = 0.5f;

    public UiText? levelText;
    public UiText? moneyText;
    public SceneObject? moneyArea;
    public SceneObject? swipeToPlay;
    public SceneObject? firstClickControlGO;
    public SceneObject? feverButton;
    public SceneObject? startLongHairButton;
    public SceneObject? noADButton;
    public SceneObject? levelBarGO;
    public SceneObject? giftBar;
    public SceneObject? shopButton;
    public SceneObject? shopButtonGO;
    public SceneObject? tapAndHoldGO;
    public SceneObject? gameEndCanvas;
    public SceneObject? toastCanvas;
    public UiText? toastMessageText;
    public SceneObject? shop;
    public SceneObject? showroomPanel;
    public SceneObject? chestPanel;
    public SceneObject? debugPanel;
    public SceneObject? debugPanelActivater;
    public SceneObject? crossPromo;
    public SceneObject? confetti;
    public SceneObject[] bannerAreas = [];
    public SceneObject[] debugControlPanels = [];
    public SceneObject? toastMessageGO;
    public Vector3 defaultToastPos;
    public RectTransform? activeBannerArea;

    private DelayedCall? toastClose;
    private Vector3? holdHintScale;
    private GameManager? gameManager;
    private RemoteManager? remoteManager;

    public SceneObject? MoneyArea => moneyArea;

    public SceneObject? DebugPanel => debugPanel;

    private bool DebugActive => Game?.debugActive ?? false;

    private GameManager? Game => gameManager ? gameManager : gameManager = GameManager.instance;

    private RemoteManager? Remote => remoteManager ? remoteManager : remoteManager = RemoteManager.instance;

    protected override void Start()
    {
        InitializeLevelTexts();
        if (toastCanvas is not null && toastCanvas.Transform.ChildCount > 0)
        {
            toastMessageGO = toastCanvas.Transform.GetChild(0).SceneObject;
            if (toastMessageGO.Transform is RectTransform toast)
                defaultToastPos = new Vector3(toast.AnchoredPosition, toast.LocalPosition.Z);
        }
        if (!DebugActive)
        {
            ControlGiftBox(true);
            ControlShopButton(true);
        }
        ActivateDebugPanel(DebugActive);
        debugPanelActivater?.SetActive(DebugActive);
        GameEndCanvas(false);
        ActivateBannerArea();
        BannerArea(DEFAULT_BANNER_HEIGHT);
    }

    /// <summary>The level word and number, and the stored money.</summary>
    public void InitializeLevelTexts()
    {
        if (levelText is not null)
            levelText.Content = TandrelUtil.LVL_TEXT + PrefManager.GetLevel().ToString(CultureInfo.InvariantCulture);
        if (moneyText is not null)
            moneyText.Content = Rewards.Panels.MoneyParticle.ShownMoney.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After a language change: the texts written here rather than by a label.</summary>
    public void UpdateManualTexts() => InitializeLevelTexts();

    public void ControlGiftBox(bool active) => giftBar?.SetActive(active);

    public void ControlShopButton(bool active)
    {
        shopButton?.SetActive(active);
        shopButtonGO?.SetActive(active);
    }

    public void GameEndCanvas(bool active) => gameEndCanvas?.SetActive(active);

    public void FeverButtonControl(bool active)
    {
        if (!DebugActive && feverButton is not null && feverButton.ActiveSelf != active)
            feverButton.SetActive(active);
    }

    public void FirstClickControl(bool active) => firstClickControlGO?.SetActive(active);

    public void SwipeToPlayControl(bool active)
    {
        if (!DebugActive && swipeToPlay is not null && swipeToPlay.ActiveSelf != active)
            swipeToPlay.SetActive(active);
    }

    public void ActivateNoADButton(bool active)
    {
        if (noADButton is not null && noADButton.ActiveSelf != active)
            noADButton.SetActive(active);
    }

    /// <summary>The no-ads button can be pressed again after a failed purchase, and not while one is running.</summary>
    public void ControlNoADButton(bool interactable)
    {
        if (noADButton?.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            button.Interactable = interactable;
    }

    /// <summary>The run begins: the start screen's extras go, and the fever button shows unless rush mode runs it.</summary>
    public void GameInStatus()
    {
        ActivateMoneyArea(false);
        noADButton?.SetActive(false);
        swipeToPlay?.SetActive(false);
        startLongHairButton?.SetActive(false);
        if (Remote?.FeverRushModeActive ?? false)
            feverButton?.SetActive(false);
        else
            FeverButtonControl(true);
    }

    public void ActivateMoneyArea(bool active) => moneyArea?.SetActive(active);

    public void ActivateLevelBar(bool active) => levelBarGO?.SetActive(active);

    public void ShowroomPanel() => showroomPanel?.SetActive(true);

    public void ChestPanel() => chestPanel?.SetActive(true);

    public void Confetti() => confetti?.SetActive(true);

    /// <summary>Reserves the banner's place (not in debug mode and not after the no-ads purchase) and returns it.</summary>
    public RectTransform? ActivateBannerArea()
    {
        if (bannerAreas.Length == 0 || bannerAreas[0] is not { } area)
            return activeBannerArea = null;
        area.SetActive(!DebugActive && !PrefManager.IsNoADPurchased());
        return activeBannerArea = area.Transform as RectTransform;
    }

    /// <summary>After the no-ads purchase: the banner ad goes, and with it its area, the cross-promotion and the no-ads button.</summary>
    public void CloseBanner()
    {
        if (Services.Ads.AdvertisementManager.Instance is { BannerLoaded: true } ads)
            ads.Service?.DestroyBanner();
        if (bannerAreas.Length > 0)
            bannerAreas[0]?.SetActive(false);
        CrossPromo(false);
        Services.Ads.AdvertisementManager.Instance?.Service?.HideCrossPromo();
        ActivateNoADButton(false);
    }

    /// <summary>The banner's height in canvas units from the ad's height in points, per screen kind.</summary>
    public void BannerArea(float height)
    {
        if (activeBannerArea is null)
            return;
        float factor = ScreenLayout.Current switch
        {
            ScreenKind.Tablet => TABLET_BANNER_FACTOR,
            ScreenKind.TallPhone => TALL_BANNER_FACTOR,
            _ => PHONE_BANNER_FACTOR,
        };
        activeBannerArea.SizeDelta = activeBannerArea.SizeDelta with { Y = height * factor };
    }

    /// <summary>The finish's hold hint: shown pulsing (gently on tablets), or hidden with its pulse stopped.</summary>
    public void TapAndHoldTutorial(bool open)
    {
        if (tapAndHoldGO is null || tapAndHoldGO.Transform.ChildCount == 0)
            return;
        var hint = tapAndHoldGO.Transform.GetChild(0);
        // The pulse grows from the hint's own scale, taken once, so opening it twice does not compound.
        holdHintScale ??= hint.LocalScale;
        hint.DOKill();
        hint.LocalScale = holdHintScale.Value;
        hint.SceneObject.SetActive(open);
        if (!open)
            return;
        float pulse = ScreenLayout.Current == ScreenKind.Tablet ? TABLET_HOLD_PULSE : PHONE_HOLD_PULSE;
        hint.DOScale(holdHintScale.Value * pulse, HOLD_PULSE_TIME).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void DebugActivePanelController(bool active)
    {
        foreach (var panel in debugControlPanels)
            panel?.SetActive(active);
    }

    public void ActivateDebugPanel(bool active) => debugPanel?.SetActive(active);

    public void CrossPromo(bool active) => crossPromo?.SetActive(active);
}
