/*
 * Runs the shop screen from opening to the filled grid. OnEnable saves the game's status, holds
 * the runner still and, after a short delay, selects the character tab. Picking a tab picks its
 * first sub-tab, which fills the slots, colours the screen and decides which buttons show. The
 * active tab, kind and sub-shop are shared state, so a tab must be chosen before SubTabButton does
 * anything. Changed kinds gather in changeList until ExitButton passes them to the character
 * update and restores the saved status.
 */
using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Shop;

/// <summary>
/// The shop screen: four kinds as tabs, their Hot / Trendy / Star sub-shops as sub-tabs, paged grids of item slots,
/// buying with money (a random draw among the visible page) or with rewarded ads, and the 3D preview of the
/// selection beside them. Each visit remembers which kinds changed, so closing rebuilds the runner with them.
/// </summary>
public sealed partial class ShopController : Singleton<ShopController>
{
    /// <summary>
    /// Slots on one page. OpenActiveItemPanel divides an item's index by it: index 8 gives 8 / 6 =
    /// 1, the second page counting from 0.
    /// </summary>
    public const int PAGE_ITEM_COUNT = 6;
    /// <summary>
    /// Shared by OnEnable and OpenActiveItemPanel. The panel is activated first, so the item's tab
    /// is queued after the character tab and replaces it.
    /// </summary>
    public const float OPEN_DELAY = 0.02f;

    public List<ShopButton> shopButtons = [];
    /// <summary>
    /// The pool of the random draw: OnDisable picks one slot from it, unlocks it and takes it out.
    /// </summary>
    public List<ShopButton> activeShopButtons = [];
    public List<TabButton> tabButtons = [];
    public List<SubTabButton> subTabButtons = [];
    public TabButton? activeTabButton;
    public SubTabButton? activeSubTabButton;
    public ShopButton? activeAdButton;
    public List<ShopType> changeList = [];

    public Image? skyImage;
    public Image? tabImage;
    public Image? highlightImage;
    public UiText? infoText;
    public UiText? randomUnlockPriceText;
    public UiText? adMoneyAmountText;
    public UiText? moneyText;
    public Button? randomUnlockButton;
    public SceneObject? randomUnlockButtonGO;
    public SceneObject? adMoneyButtonGO;
    public SceneObject? clickBlocker;
    public Template? coinFlyTemplate;
    public Color[] thumbnailColors = [];
    public Color[] noThumbnailColors = [];
    public PageDots? pageIndex;
    public PagedScrollView? scrollSnap;
    public GameManager? gameManager;
    public ShopObjectsController? shopObjectsController;
    public SpriteManager? spriteManager;

    /// <summary>The preview's stage: shown while the shop is open, so its camera draws only then.</summary>
    public SceneObject? previewStage;

    /// <summary>
    /// The default given to the remote lookup in Link, which then overwrites it with the result;
    /// adMoneyPrice works the same way.
    /// </summary>
    public int randomUnlockPrice = 600;
    public int adMoneyPrice = 150;
    public int pageItemCount = PAGE_ITEM_COUNT;
    public ShopType activeShopType = ShopType.Player;
    public SubShopType activeSubShopType;

    private GameStatus lastStatus = GameStatus.Start;
    private bool linked;
    /// <summary>
    /// Null while the runner is not held; otherwise the CanMove value found when the hold began.
    /// </summary>
    private bool? runnerCouldMove;

    public GameStatus LastStatus => lastStatus;

    /// <summary>The pages are moving under the finger or settling: a tap on a slot then is no choice.</summary>
    public bool IsSliding => scrollSnap is { } s && (s.IsDragging || s.IsSnapping);

    /// <summary>
    /// Inactive children are searched too, since sub-tabs are switched off for kinds with fewer
    /// sub-shops and would otherwise be missing from the lists.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        shopButtons = [.. SceneObject.GetComponentsInChildren<ShopButton>(includeInactive: true)];
        tabButtons = [.. SceneObject.GetComponentsInChildren<TabButton>(includeInactive: true)];
        subTabButtons = [.. SceneObject.GetComponentsInChildren<SubTabButton>(includeInactive: true)];
        scrollSnap?.OnPageChanged.AddListener(_ => CheckRandom(scrollSnap.CurrentPageObject));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Must come before RefreshTexts, which prints the prices loaded here.
        Link();
        previewStage?.SetActive(true);
        gameManager ??= GameManager.instance;
        if (gameManager is not null)
        {
            // Read before the next line overwrites it with Shop; ExitButton puts this value back
            // and also uses it to tell an end screen from the start screen.
            lastStatus = gameManager.ActiveStatus;
            gameManager.ActiveStatus = GameStatus.Shop;
        }
        StopRunner(true);
        changeList.Clear();
        // Done before the delayed tab switch, which reads the active item for the preview.
        WardrobeSelection.RepairStored();
        RefreshTexts();
        Invoke(() => TabButton(ShopType.Player, false), OPEN_DELAY);
    }

    /// <summary>
    /// Selects the character tab without waiting for the delay. Link returns at once if OnEnable
    /// has already run it.
    /// </summary>
    protected override void Start()
    {
        Link();
        TabButton(ShopType.Player, false);
    }

    /// <summary>
    /// Fills references that are still null and loads both prices, once per controller. Each price
    /// comes from the RemoteManager instance if there is one, else from its service with the
    /// field's current value as default.
    /// </summary>
    private void Link()
    {
        if (linked)
            return;
        linked = true;
        gameManager ??= GameManager.instance;
        shopObjectsController ??= ShopObjectsController.instance;
        spriteManager ??= gameManager?.SpriteManager;
        var remote = RemoteManager.instance;
        randomUnlockPrice = remote?.ShopUnlockItemPrice ?? RemoteManager.Service.GetInt(RemoteManager.SHOP_UNLOCK_ITEM_PRICE, randomUnlockPrice);
        adMoneyPrice = remote?.ShopFreeMoneyButton ?? RemoteManager.Service.GetInt(RemoteManager.SHOP_FREE_MONEY_BUTTON, adMoneyPrice);
    }

    private void RefreshTexts()
    {
        if (randomUnlockPriceText is not null)
            randomUnlockPriceText.Content = randomUnlockPrice.ToString(CultureInfo.InvariantCulture);
        if (adMoneyAmountText is not null)
            adMoneyAmountText.Content = adMoneyPrice.ToString(CultureInfo.InvariantCulture);
        if (moneyText is not null)
            moneyText.Content = Flow.Preferences.PrefManager.GetMoney().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A kind without a tab changes nothing, so the current tab stays selected.
    /// </summary>
    public void TabButton(ShopType kind, bool isEventable)
    {
        var tab = tabButtons.Find(t => t.shopType == kind);
        if (tab is not null)
            TabButton(tab, isEventable);
    }

    public void TabButton(TabButton tab, bool isEventable)
    {
        activeTabButton = tab;
        activeShopType = tab.shopType;
        foreach (var other in tabButtons)
            other.SetLook(other == tab);
        // All sub-tabs go off first, then as many come back as the tab has buy types: three for a
        // full tab, one for hair styles.
        foreach (var sub in subTabButtons)
            sub.SceneObject.SetActive(false);
        for (int i = 0; i < subTabButtons.Count && i < tab.buyTypes.Length; i++)
            subTabButtons[i].SceneObject.SetActive(true);
        // Starts on the first sub-tab and passes isEventable on, so one tapped tab reports both a
        // sub-tab event and, below, a tab event.
        if (subTabButtons.Count > 0)
            SubTabButton(subTabButtons[0], isEventable);
        (shopObjectsController ?? ShopObjectsController.instance)?.CreatePreview(activeShopType, ShopPrefManager.GetActiveItem(activeShopType));
        if (isEventable)
            Analytics_Init.instance?.ButtonEvent(ShopEvents.Tab(activeShopType));
    }

    public void SubTabButton(SubTabButton subTab, bool isEventable)
    {
        // The buy type is looked up in the active tab, so without one there is nothing to show.
        if (activeTabButton is null)
            return;
        // The ring still sits on a slot of the previous sub-shop; SetLighter shows it again once a
        // slot is marked.
        highlightImage?.SceneObject.SetActive(false);
        int i = subTab.index;
        // An index past the tab's buy types counts as Progress, which hides both money buttons.
        var buy = i < activeTabButton.buyTypes.Length ? activeTabButton.buyTypes[i] : BuyType.Progress;
        activeSubShopType = (SubShopType)i;
        activeSubTabButton = subTab;
        foreach (var other in subTabButtons)
            other.SetLook(other == subTab);
        var colour = At(thumbnailColors, i, Color.White);
        if (tabImage is not null)
        {
            // The last sprite serves indices beyond the array: with two sprites, index 2 uses
            // sprite 1. An empty array leaves the sprite as it was.
            if (spriteManager is { TabSprites.Length: > 0 } tabs)
                tabImage.Sprite = tabs.TabSprites[Math.Min(i, tabs.TabSprites.Length - 1)];
            tabImage.Color = colour;
        }
        if (skyImage is not null)
        {
            if (spriteManager is { SkySprites.Length: > 0 } skies)
                skyImage.Sprite = skies.SkySprites[Math.Min(i, skies.SkySprites.Length - 1)];
            // The sky is 35% of the way to white, so a channel of 0.4 becomes 0.4 + 0.6 * 0.35 =
            // 0.61.
            skyImage.Color = Color.Lerp(colour, Color.White, 0.35f);
        }
        // The random draw and the free-money ad appear together, and just for the sub-shop paid
        // with money.
        bool money = buy == BuyType.RandomUnlock;
        randomUnlockButtonGO?.SetActive(money);
        adMoneyButtonGO?.SetActive(money);
        if (infoText is not null)
            infoText.Content = Interface.Hud.TextUpdater.ApplyLineBreak(buy switch
            {
                BuyType.Progress => TandrelUtil.PLAY_FOR_SPECIAL_TEXT,
                BuyType.Ad => TandrelUtil.WATCH_FOR_SPECIAL_TEXT,
                _ => "",
            });
        foreach (var slot in shopButtons)
            slot.SetButton(activeShopType, activeSubShopType, buy, colour);
        // Runs after the slots have been set, so the scroll view starts over with the new
        // sub-shop's contents.
        scrollSnap?.Reinitialize();
        pageIndex?.SetColor(colour);
        (shopObjectsController ?? ShopObjectsController.instance)?.UpdatePlatform(activeSubShopType);
        // The opening and OpenActiveItemPanel pass false, so switches the player did not tap are
        // not reported.
        if (isEventable)
            Analytics_Init.instance?.ButtonEvent(ShopEvents.SubTab(activeShopType, activeSubShopType));
    }

    /// <summary>The highlight ring goes onto a slot.</summary>
    public void SetLighter(Transform buttonTransform)
    {
        if (highlightImage is null)
            return;
        // Dropping the world position and zeroing the anchored one centres the ring on its new
        // slot, wherever it was before.
        highlightImage.Transform.SetParent(buttonTransform, worldPositionStays: false);
        highlightImage.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
        highlightImage.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Each kind is kept once, in the order of its first change, however often its item is swapped
    /// during a visit.
    /// </summary>
    public void AddChangeList(ShopType kind)
    {
        if (!changeList.Contains(kind))
            changeList.Add(kind);
    }

    public Color NoThumbnailColor(SubShopType sub) => At(noThumbnailColors, (int)sub, Color.White);

    // The runner keeps still while the shop is open, and gets back whatever freedom it had when the shop opened.
    private void StopRunner(bool stop)
    {
        if (PlayerController.instance?.MovementController is not { } movement)
            return;
        if (stop)
        {
            // Stopping twice keeps the first value; a plain assignment would store the false
            // written below and leave the runner stuck after closing.
            runnerCouldMove ??= movement.CanMove;
            movement.CanMove = false;
        }
        else
        {
            // Without a stored value CanMove stays as it is, so releasing a runner that was not
            // held has no effect.
            movement.CanMove = runnerCouldMove ?? movement.CanMove;
            runnerCouldMove = null;
        }
    }

    /// <summary>
    /// Indices outside the array give the fallback, so a sub-shop without a colour of its own is
    /// drawn white.
    /// </summary>
    private static Color At(Color[] colours, int i, Color fallback) => i >= 0 && i < colours.Length ? colours[i] : fallback;
}
