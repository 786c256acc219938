using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Showroom;

/// <summary>
/// The reward showroom of a level end: one item (the gift, or the item picked up on the lane) shown on the turning
/// stage, claimed with a rewarded ad or declined. Either way the shop opens under it, on the item when it was won.
/// A model that is not made yet is shown by the item's shop picture.
/// </summary>
public sealed class ShowroomController : Singleton<ShowroomController>
{
    public const float AD_PULSE = 1.04f;
    public const float AD_PULSE_TIME = 0.75f;
    public const float AD_PULSE_OVERSHOOT = 2f;

    public Transform? platform;
    public Transform? accessoryParent;
    public SceneObject? loseButton;
    public Button? adButton;
    public SceneObject? laneText;
    public TemplateManager? templateManager;
    public OpenInfo? openedInfo;
    public GameManager? gameManager;
    public CanvasManager? canvasManager;
    public Analytics_Init? fbInit;

    /// <summary>The stage with its camera, the picture of it, and the picture shown instead of a missing model.</summary>
    public SceneObject? stage;
    public Image? itemPicture;

    private readonly HashSet<string> reported = [];
    private Vector3? adButtonScale;

    protected override void OnEnable()
    {
        gameManager ??= GameManager.instance;
        canvasManager ??= CanvasManager.instance;
        fbInit ??= Analytics_Init.instance;
        templateManager ??= gameManager?.TemplateManager;
        stage?.SetActive(true);
        SetButtons(true);

        bool fromLane = gameManager?.TakedOnLaneItem is not null;
        laneText?.SetActive(fromLane);
        if (!UnlockRandomItem(!fromLane))
            return;

        loseButton?.SetActive(false);
        float delay = RemoteManager.instance?.LoseButtonDelay ?? RemoteManager.Service.GetInt(RemoteManager.PROGRESS_LOSEBUTTON_WAITING_TIME, 3);
        Invoke(() => loseButton?.SetActive(true), delay);
        if (adButton is not null)
        {
            var t = adButton.Transform;
            adButtonScale ??= t.LocalScale;
            t.DOKill();
            t.LocalScale = adButtonScale.Value;
            t.DOScale(adButtonScale.Value * AD_PULSE, AD_PULSE_TIME).SetEase(Ease.OutBack, AD_PULSE_OVERSHOOT).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
        if (gameManager is not null)
        {
            gameManager.ActiveStatus = GameStatus.ShowroomPanel;
            gameManager.SetDefaultQuality();
        }
        canvasManager?.OpenShopWithoutEvent();
    }

    protected override void OnDisable() => stage?.SetActive(false);

    /// <summary>Puts the award on the stage; false when there is none left, and the showroom closes as declined.</summary>
    public bool UnlockRandomItem(bool openRandom)
    {
        openedInfo = openRandom ? ShopPrefManager.GetRandomProduct() : gameManager?.TakedOnLaneItem?.openInfo;
        ClearStage();
        if (openedInfo is null)
        {
            LoseButton();
            return false;
        }
        switch (openedInfo.shopType)
        {
            case ShopType.Hair:
                ShowCharacter(ShopPrefManager.GetActiveItem(ShopType.Player), openedInfo.name);
                break;
            case ShopType.Player:
                ShowCharacter(openedInfo.name, ShopPrefManager.GetActiveItem(ShopType.Hair));
                break;
            case ShopType.Accessory:
                ShowAccessory(openedInfo.name);
                break;
            default:
                ShowPicture();
                break;
        }
        return true;
    }

    /// <summary>The claim: a rewarded ad; while it plays neither button can be pressed, and the gift moves on.</summary>
    public void ClaimButton()
    {
        (gameManager ?? GameManager.instance)?.ShowRewardedAD(ADType.ProgressClaimButton, adButton?.Transform as RectTransform, available =>
        {
            if (!available)
                return;
            PrefManager.IncrementGiftIndex();
            SetButtons(false);
        });
    }

    /// <summary>The ad was watched: the item is owned and worn, reported as a gift, and the shop opens on it.</summary>
    public void SendUnlockItemInfo()
    {
        if (openedInfo is not { } info)
        {
            Close();
            return;
        }
        ShopPrefManager.SetBuy(info.name);
        ShopPrefManager.SetActiveItem(info.shopType, info.name);
        var analytics = fbInit ?? Analytics_Init.instance;
        analytics?.ShopUnlockEvent(info.shopType, info.name, ShopPrefManager.RemainProduct(info.shopType), EventInfoType.gift_progress);
        analytics?.ShopEquippedEvent(info.shopType, info.name, EventInfoType.gift_progress);
        ShopPanelActivater.instance?.ProcessToShop(info);
        Close();
    }

    /// <summary>The ad was skipped or failed: nothing is won, the gift steps back, and the shop shows as it was.</summary>
    public void OnAdSkipped()
    {
        (canvasManager ?? CanvasManager.instance)?.OpenShopWithoutEvent();
        PrefManager.DecrementGiftIndex();
        Close();
        (gameManager ?? GameManager.instance)?.SetQuality();
    }

    public void LoseButton()
    {
        (fbInit ?? Analytics_Init.instance)?.ButtonEvent(EventInfoType.progress_gift_lose_button);
        (canvasManager ?? CanvasManager.instance)?.OpenShopWithoutEvent();
        Close();
        (gameManager ?? GameManager.instance)?.SetQuality();
    }

    private void Close()
    {
        SceneObject.SetActive(false);
        ShopObjectsController.instance?.ShopPlayerActive(true);
    }

    private void SetButtons(bool interactable)
    {
        if (adButton is not null)
            adButton.Interactable = interactable;
        if (loseButton?.GetComponent<Button>() is { } lose)
            lose.Interactable = interactable;
    }

    private void ShowCharacter(string character, string hair)
    {
        var template = PreviewDressing.ShowroomCharacter(templateManager, character);
        if (template is null || platform is null)
        {
            Report("No Character", character);
            ShowPicture();
            return;
        }
        var made = template.Instantiate(platform);
        PreviewDressing.SetLayer(made.Transform, platform.SceneObject.Layer);
        made.GetComponent<Animator>()?.Play(CharacterAnimations.ShowroomState, 0f);
        if (hair != ShopPrefManager.NULL_HAIR && !PreviewDressing.PaintHair(made, gameManager?.MaterialManager, hair))
            Report("No hair colour", hair);
        // A hair colour is shown on the model and by its swatch beside it.
        if (openedInfo?.shopType == ShopType.Hair)
            ShowPicture(beside: true);
    }

    private void ShowAccessory(string name)
    {
        var template = templateManager?.GetShowroomAccessory(name);
        if (template is null || accessoryParent is null)
        {
            Report("No accessory model", name);
            ShowPicture();
            return;
        }
        var made = template.Instantiate(accessoryParent);
        PreviewDressing.SetLayer(made.Transform, accessoryParent.SceneObject.Layer);
        made.SetActive(true);
        if (made.GetComponent<ShopObject>() is { } spin)
            spin.DestroyTween();
        made.Transform.LocalPosition = made.Transform.LocalPosition with { X = 0f };
    }

    /// <summary>The item's picture: on the stage when there is no model, beside it when it names the model's hair colour.</summary>
    private void ShowPicture(bool beside = false)
    {
        if (itemPicture is null || openedInfo is null)
            return;
        itemPicture.Sprite = ItemArt.ForShop(openedInfo.shopType, openedInfo.name);
        var rect = itemPicture.RectTransform;
        rect.AnchorMin = rect.AnchorMax = beside ? ShopObjectsController.FallbackSide : ShopObjectsController.FallbackCentre;
        rect.SizeDelta = beside ? new Vector2(260f, 260f) : new Vector2(420f, 420f);
        rect.AnchoredPosition = Vector2.Zero;
        itemPicture.SceneObject.SetActive(true);
    }

    private void ClearStage()
    {
        itemPicture?.SceneObject.SetActive(false);
        foreach (var parent in new[] { platform, accessoryParent })
            if (parent is not null)
                foreach (var child in parent.Children.ToArray())
                    if (child != accessoryParent)
                        Destroy(child.SceneObject);
    }

    private void Report(string what, string name)
    {
        if (reported.Add(what + name))
            Helpers.Log.Message(what + " " + name, Helpers.Colors.red);
    }
}
