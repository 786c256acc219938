/*
 * Runs one chest from tap to payout. Awake finds the chest's parts by child position and hooks up
 * the button, and Start sets the picture pulsing. A tap goes through OpenChest, which needs the
 * panel's consent, while OpenDirect skips that; both mark the chest open and then call Reveal.
 * Reveal reads the panel's isAllowPrize and openInfo to choose between the shop item, the best
 * prize's money and an ordinary sum, so the panel must set them before a chest is opened.
 */
using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>
/// One chest of the chest panel: its first child is the closed chest's picture, its second the money it pays once
/// open (an icon, then the amount). A chest holds 30 to 60 money, or the best prize when the panel placed it here.
/// </summary>
public sealed class ChestButton : Behaviour
{
    /// <summary>
    /// One id for the pulses of all chests, so a kill by this id stops every one of them.
    /// </summary>
    public const string CHEST_TWEEN = "Chest";
    public const float PULSE = 0.1f;
    public const float PULSE_TIME = 1f;
    public const float PRIZE_SCALE = 0.8f;

    public KeyPanelController? keyPanel;
    public SceneObject? diamondAreaGo;
    public SceneObject? chestGo;
    public UiText? diamondCountText;
    public Image? chestImage;
    public bool isOpen;
    public Vector3 initialScale;
    public Analytics_Init? fbInit;

    /// <summary>
    /// Fields that are already set are kept, and a missing child leaves its field null. The scale
    /// is recorded here because the pulse begun in Start changes it.
    /// </summary>
    protected override void Awake()
    {
        keyPanel ??= GetComponentInParent<KeyPanelController>();
        if (Transform.ChildCount > 0)
            chestGo ??= Transform.GetChild(0).SceneObject;
        if (Transform.ChildCount > 1)
            diamondAreaGo ??= Transform.GetChild(1).SceneObject;
        if (diamondAreaGo is not null && diamondAreaGo.Transform.ChildCount > 1)
            diamondCountText ??= diamondAreaGo.Transform.GetChild(1).SceneObject.GetComponent<UiText>();
        chestImage ??= chestGo?.GetComponent<Image>();
        if (chestGo is not null)
            initialScale = chestGo.Transform.LocalScale;
        GetComponent<Button>()?.OnClick.AddListener(OpenChest);
    }

    protected override void Start()
    {
        fbInit = Analytics_Init.instance;
        if (chestGo is not null)
            Pulse(chestGo.Transform);
    }

    /// <summary>A tap: spends a key unless the chest is open or none is left, then the panel may place the prize for the next tap.</summary>
    public void OpenChest()
    {
        if (isOpen || keyPanel is null || !keyPanel.OpenChest(this))
            return;
        // Set before the reveal, so a further call during it returns at once.
        isOpen = true;
        Reveal(byTap: true);
        keyPanel.UpdateProbability();
    }

    /// <summary>Opens without a key (open all); an open chest stays as it is.</summary>
    public void OpenDirect()
    {
        if (isOpen || keyPanel is null)
            return;
        isOpen = true;
        Reveal(byTap: false);
    }

    private void Reveal(bool byTap)
    {
        var panel = keyPanel!;
        var game = GameManager.instance;
        if (panel.isAllowPrize && panel.openInfo is { } item)
        {
            // Taking the permission back here lets one grant pay one prize, even when open all
            // runs through several chests.
            panel.isAllowPrize = false;
            panel.isPrized = true;
            if (byTap)
                game?.PlayAudio(AudioType.BigPrize);
            GiveItem(panel, item);
            if (!byTap)
                game?.PlayAudio(AudioType.BigPrize);
        }
        else if (panel.isAllowPrize)
        {
            // The prize is allowed but there is no item to give, so money takes its place.
            panel.isAllowPrize = false;
            panel.isPrized = true;
            ShowMoney(KeyPanelController.BEST_PRIZE_MONEY);
            game?.PlayAudio(AudioType.BigPrize);
            panel.CoinAnimation(null);
            panel.Pay(KeyPanelController.BEST_PRIZE_MONEY);
        }
        else
        {
            // Ordinary chests pay in tens: a draw of 3, 4, 5 or 6 gives 30, 40, 50 or 60.
            int amount = 10 * SceneObject.Engine.Random.Range(3, 7);
            ShowMoney(amount);
            panel.CoinAnimation(byTap ? Transform : null);
            game?.PlayAudio(AudioType.ChestDiamondEarn);
            panel.Pay(amount);
        }
    }

    private void GiveItem(KeyPanelController panel, OpenInfo item)
    {
        // The item is shown in the closed chest's own image, so chestGo stays active here, unlike
        // in ShowMoney. The native size replaces the chest's proportions with the item's.
        if (chestImage is not null && panel.bestPrizeSprite is { } picture)
        {
            chestImage.Sprite = picture;
            chestImage.SetNativeSize();
        }
        // The purchase is stored before RemainProduct is read for the unlock event below.
        ShopPrefManager.SetBuy(item.name);
        ShopPrefManager.SetActiveItem(item.shopType, item.name);
        var analytics = fbInit ?? Analytics_Init.instance;
        analytics?.ShopUnlockEvent(item.shopType, item.name, ShopPrefManager.RemainProduct(item.shopType), EventInfoType.chest);
        analytics?.ShopEquippedEvent(item.shopType, item.name, EventInfoType.chest);
        // The running pulse has to end before the scale is reset, or it would go on writing its
        // own. From a scale of 1 the picture drops to 0.8 and then pulses up to 0.9.
        Tweens.Kill(CHEST_TWEEN);
        if (chestGo is not null)
        {
            chestGo.Transform.LocalScale = initialScale * PRIZE_SCALE;
            Pulse(chestGo.Transform);
        }
    }

    private void ShowMoney(int amount)
    {
        if (diamondCountText is not null)
            diamondCountText.Content = amount.ToString(CultureInfo.InvariantCulture);
        diamondAreaGo?.SetActive(true);
        chestGo?.SetActive(false);
    }

    /// <summary>
    /// The scale is relative, so each axis grows by 0.1 from its present value in one second and
    /// shrinks back in the next, without end.
    /// </summary>
    private static void Pulse(Transform t) =>
        t.DOScale(new Vector3(PULSE), PULSE_TIME).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(CHEST_TWEEN);
}
