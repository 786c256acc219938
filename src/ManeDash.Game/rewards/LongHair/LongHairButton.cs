using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.LongHair;

/// <summary>
/// The start screen's offer of a run with longer hair, on some levels: paid with money or with a rewarded ad as the
/// remote pattern says (an ad when the money does not cover the price). Taking it adds <c>LongHairCount</c> pieces and
/// starts the run; with the preview the hair grows before the ad, and those pieces go again if the ad is not watched.
/// </summary>
public sealed class LongHairButton : Singleton<LongHairButton>
{
    /// <summary>With the preview, the ad follows the grown hair after this long.</summary>
    public const float PreviewSeconds = 2f;

    public UiText? priceText;
    public SceneObject? buttonBottom;
    public SceneObject? adIconGO;
    public RemoteManager? remoteManager;
    public HairBaseController? hairBaseController;
    public GameManager? gameManager;
    public bool startLongerWithAD;

    private Button? button;

    // The pieces the preview added; a skipped ad takes back only these, not the hair the runner started with.
    private int previewPieces;

    protected override void Start()
    {
        remoteManager ??= RemoteManager.instance;
        gameManager ??= GameManager.instance;
        hairBaseController ??= HairBaseController.instance;
        button = GetComponent<Button>();
        if (remoteManager is null || !remoteManager.HasStartLongerHairButton() || (gameManager?.debugActive ?? false))
        {
            SceneObject.SetActive(false);
            return;
        }
        int[] pattern = remoteManager.GetStartLongerPurchaseArray();
        int entry = pattern.Length == 0 ? -1 : pattern[PositiveModulo(PrefManager.GetStartLongerPurchaseArrayIndex(), pattern.Length)];
        var priceBadge = priceText?.Transform.Parent?.SceneObject;
        if (entry == 0)
        {
            Log.Message("ad active");
            adIconGO?.SetActive(true);
            priceBadge?.SetActive(false);
            startLongerWithAD = true;
        }
        else if (entry == 1)
        {
            Log.Message("price active");
            priceBadge?.SetActive(true);
            if (priceText is not null)
                priceText.Content = remoteManager.StartLongerPrice.ToString(CultureInfo.InvariantCulture);
            adIconGO?.SetActive(false);
            startLongerWithAD = false;
            if (PrefManager.GetMoney() < remoteManager.StartLongerPrice)
            {
                Log.Message("price !active");
                adIconGO?.SetActive(true);
                priceBadge?.SetActive(false);
                startLongerWithAD = true;
            }
        }
        button?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (remoteManager is null || gameManager is null)
            return;
        var rect = Transform as RectTransform;
        if (!startLongerWithAD)
        {
            int price = remoteManager.StartLongerPrice;
            if (PrefManager.GetMoney() < price)
            {
                CanvasManager.instance?.ToastMessage(TandrelUtil.YOU_NEED_MORE_DIAMOND, rect);
                return;
            }
            PrefManager.ChangeMoney(-price);
            Analytics_Init.instance?.TransactionEvent(EventInfoType.diamond, -price, PrefManager.GetMoney(), EventInfoType.start_longer_hair_button);
            gameManager.MakeLongHair(-1);
            gameManager.ActiveStatus = GameStatus.InGame;
            return;
        }
        gameManager.HasRewardedAD(available =>
        {
            if (!available)
            {
                CanvasManager.instance?.ToastMessage(TandrelUtil.TOAST_MESSAGE_AD, rect);
                return;
            }
            CanvasManager.instance?.FirstClickControl(false);
            Disable();
            if (remoteManager.StartLongerHasPreview)
            {
                previewPieces = remoteManager.LongHairCount;
                gameManager.MakeLongHair(-1);
                Invoke(() => gameManager.ShowRewardedAD(ADType.LongHairRewardButton, rect, null), PreviewSeconds);
            }
            else
            {
                gameManager.ShowRewardedAD(ADType.LongHairRewardButton, rect, null);
            }
        });
    }

    /// <summary>The ad was watched: the run starts (the hair comes now when there was no preview).</summary>
    public void OnRWCompleted()
    {
        if (gameManager is null)
            return;
        gameManager.ActiveStatus = GameStatus.InGame;
        if (!(remoteManager?.StartLongerHasPreview ?? true))
            gameManager.MakeLongHair(-1);
    }

    /// <summary>The ad was skipped or failed: the preview's hair goes and the run starts as usual.</summary>
    public void OnRWSkipped()
    {
        CanvasManager.instance?.FirstClickControl(true);
        RemoveHair();
    }

    public void RemoveHair()
    {
        hairBaseController?.RemoveHairBone(previewPieces);
        previewPieces = 0;
    }

    private void Disable()
    {
        if (button is not null)
            button.Interactable = false;
        if (GetComponent<Image>() is { } image)
            image.Enabled = false;
        buttonBottom?.SetActive(false);
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(false);
    }

    private static int PositiveModulo(int value, int length) => ((value % length) + length) % length;
}
