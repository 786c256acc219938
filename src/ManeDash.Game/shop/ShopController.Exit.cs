using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Services;

namespace ManeDash.Game.Shop;

// Leaving the shop, and opening it on one item.
public sealed partial class ShopController
{
    protected override void OnDisable()
    {
        // Closed in the middle of a draw (a scene change): the price was paid, so the draw ends at once.
        if (drawing && activeShopButtons.Count > 0)
        {
            var pick = activeShopButtons[SceneObject.Engine.Random.Range(0, activeShopButtons.Count)];
            var kind = pick.Unlock();
            Analytics_Init.instance?.TransactionEvent(EventInfoType.diamond, -randomUnlockPrice, Flow.Preferences.PrefManager.GetMoney(),
                ShopEvents.RandomUnlockSource(kind));
            activeShopButtons.Remove(pick);
        }
        drawing = false;
        clickBlocker?.SetActive(false);
        previewStage?.SetActive(false);
        base.OnDisable();
    }

    public void ExitButton()
    {
        var game = gameManager ?? GameManager.instance;
        if (game is not null)
            game.ActiveStatus = lastStatus;
        if (TandrelEnum.IsEndStatus(lastStatus))
        {
            changeList.Clear();
            if (game?.ActiveStatus == GameStatus.ChestPanel)
                GameEndPanel.instance?.ActivatePanel(true, 0f, false);
        }
        SceneObject.Engine.Services.Find<IHaptics>()?.Impact(HapticImpact.Medium);
        StopRunner(false);
        var canvas = CanvasManager.instance;
        if (game?.debugActive ?? false)
        {
            canvas?.ControlShopButton(false);
        }
        else
        {
            canvas?.ControlShopButton(true);
            // The gift bar belongs to the start screen only.
            if (lastStatus == GameStatus.Start)
                canvas?.ControlGiftBox(true);
        }
        MoneyUIController.instance?.UpdateMoneyUI(0f, 0f);
        (shopObjectsController ?? ShopObjectsController.instance)?.DestroyAllChild();
        game?.SetQuality();
        PlayerCreater.instance?.UpdateCharacter([.. changeList], "", "");
        changeList.Clear();
        Analytics_Init.instance?.ButtonEvent(EventInfoType.shop_exit_button);
        ShopPanelActivater.instance?.ActivatePanel(false);
    }

    /// <summary>Opens on an item: its tab, the page it is on and its sub-tab, after the opening's own switch to characters.</summary>
    public void OpenActiveItemPanel(ShopType kind, string name)
    {
        var info = ShopPrefManager.GetProductInfo(kind, name);
        int page = info.index / PAGE_ITEM_COUNT;
        Invoke(() =>
        {
            TabButton(kind, false);
            var sub = subTabButtons.Find(s => s.index == (int)info.subShopType);
            if (sub is not null)
                SubTabButton(sub, false);
            scrollSnap?.ScrollToPage(page, animate: false);
        }, OPEN_DELAY);
    }
}
