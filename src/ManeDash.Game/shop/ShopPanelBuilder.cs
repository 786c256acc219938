/*
 * Builds the shop's object tree in code and wires it to a ShopController. The public Build that
 * takes a CanvasManager makes the canvas, the preview stage and the activater; the other makes the
 * panel itself. The controller is created first as a plain object, so each helper can store its
 * widgets in it and bind its handlers, and is attached once the tree is complete. Helpers run from
 * back to front, since later children cover earlier ones. Vertical offsets from the top are
 * negative and grow downwards.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;
using UiTextAnchor = ManeDash.Platform.UI.TextAnchor;

namespace ManeDash.Game.Shop;

/// <summary>
/// The shop panel on a canvas of its own over the level-end ones: the preview picture under the sky, the four kind
/// tabs, the three sub-tabs, two pages of six slots with their dots, and the random-unlock and free-money buttons.
/// It waits hidden until the shop button, the showroom or the chest panel opens it.
/// </summary>
public static class ShopPanelBuilder
{
    public const string SHOP_CANVAS = "ShopCanvas";
    public const string SHOP_PANEL = "ShopPanel";
    public const string EXIT_BUTTON = "ShopExitButton";
    public const string RANDOM_UNLOCK_BUTTON = "RandomUnlockButton";
    public const string AD_MONEY_BUTTON = "AdMoneyButton";
    public const int SortingOrder = 25;
    /// <summary>
    /// Two pages of PAGE_ITEM_COUNT slots make 12 slots, reused for each kind and sub-shop.
    /// </summary>
    public const int Pages = 2;
    /// <summary>
    /// Six slots in three columns make two rows. The position formula in Grid is centred for
    /// exactly that, so change them together.
    /// </summary>
    public const int Columns = 3;

    /// <summary>
    /// The distance between slot centres. Three columns take 900 of the grid's 960 units and two
    /// rows 550 of its 560.
    /// </summary>
    public static readonly Vector2 Cell = new(300f, 275f);
    /// <summary>
    /// Smaller than a cell, which leaves gaps of 30 units across and 23 down.
    /// </summary>
    public static readonly Vector2 SlotSize = new(270f, 252f);
    public static readonly Vector2 GridSize = new(960f, 560f);

    /// <summary>Sub-shop colours: Hot, Trendy, Star.</summary>
    public static readonly Color[] SubShopColors = [P.Pink, P.Sky, P.Violet];

    /// <summary>The buy type of each sub-tab: money draws the Hot items, ads the Trendy ones, play wins the Star ones.</summary>
    public static readonly BuyType[] ThreeTabs = [BuyType.RandomUnlock, BuyType.Ad, BuyType.Progress];

    /// <summary>
    /// Returns the panel, not the canvas, and stores it in manager.shop. The stage goes under
    /// stageParent instead of the canvas because it is a 3D scene that the panel shows through a
    /// texture.
    /// </summary>
    public static SceneObject Build(CanvasManager manager, Transform stageParent)
    {
        var canvas = new SceneObject(SHOP_CANVAS, new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var stage = PreviewStageBuilder.Build("ShopStage", PreviewStageBuilder.ShopStageAt, GameLayers.Preview, SubShopColors[0]);
        // Keeps the world position the stage was built at, whatever the parent's own position.
        stage.Root.Transform.SetParent(stageParent, worldPositionStays: true);
        var panel = Build(canvas.Transform, stage);
        // Placed on the canvas rather than the panel, so it stays active while the panel is hidden
        // and can show it again.
        var activater = canvas.AddComponent(new ShopPanelActivater { panels = [panel] });
        activater.activePanel = panel;
        manager.shop = panel;
        return panel;
    }

    /// <summary>
    /// Returns the panel switched off. The order of the calls below is also the order in which the
    /// parts overlap.
    /// </summary>
    public static SceneObject Build(Transform parent, PreviewStage stage)
    {
        var root = UiParts.Stretched(parent, SHOP_PANEL);
        // Not attached yet; the helpers fill in its fields and use its methods as button handlers.
        var controller = new ShopController
        {
            thumbnailColors = SubShopColors,
            noThumbnailColors = [.. SubShopColors.Select(c => P.Lighten(c, 0.5f))],
            previewStage = stage.Root,
        };
        // Catches taps that miss the shop's own controls, so they do not reach what lies behind
        // the panel.
        UiParts.Fill(root, "Dim", null, P.Backdrop.WithAlpha(0.97f), raycast: true);
        controller.skyImage = UiParts.Picture(root, "Sky", InterfaceSprites.Card, UiParts.Top, new Vector2(1040f, 660f), new Vector2(0f, -20f), P.Pink,
            sliced: true, pivot: UiParts.Top);
        controller.skyImage.BorderScale = 1.2f;

        Preview(root, stage);
        TopBar(root, controller);
        // The tabs stand on the top edge of the card behind the grid, like a folder's.
        controller.tabImage = UiParts.Picture(root, "TabBack", InterfaceSprites.Card, UiParts.Top, new Vector2(1040f, 990f), new Vector2(0f, -790f), P.Pink,
            sliced: true, pivot: UiParts.Top);
        controller.tabImage.BorderScale = 1.2f;
        Tabs(root);
        SubTabs(root);
        Grid(root, controller);
        Buttons(root, controller);

        // 16 units larger than a slot each way, so the ring sticks out 8 on every side. SetLighter
        // later moves it from the root into the chosen slot.
        var highlight = UiParts.Picture(root, "Highlight", ManeDash.Platform.UI.Sprites.BuiltInSprites.RoundedOutline, UiParts.Centre, SlotSize + new Vector2(16f, 16f),
            Vector2.Zero, P.Sun, sliced: true);
        highlight.BorderScale = 0.8f;
        highlight.SceneObject.SetActive(false);
        controller.highlightImage = highlight;

        // Invisible but still hit by taps. Made after the other parts, so while it is on it covers
        // the buttons, tabs and slots.
        var blocker = UiParts.Fill(root, "ClickBlocker", null, Color.Clear, raycast: true);
        blocker.SceneObject.SetActive(false);
        controller.clickBlocker = blocker.SceneObject;

        // Attached last because Awake gathers the slots, tabs and sub-tabs from the children and
        // subscribes to the scroll view; earlier, it would find none of them.
        root.SceneObject.AddComponent(controller);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static void Preview(Transform root, PreviewStage stage)
    {
        var view = UiParts.Node(root, "Preview", UiParts.Top, new Vector2(640f, 640f), new Vector2(0f, -30f), UiParts.Top);
        // Shows what the stage renders to its texture, and lets touches through.
        view.SceneObject.AddComponent(new RawImage { Texture = stage.Texture, RaycastTarget = false });
        // Starts hidden and without a sprite; ShopObjectsController receives it below as its flat
        // picture.
        var fallback = UiParts.Picture(view, "ItemPicture", null, new Vector2(1f, 0f), new Vector2(200f, 200f), new Vector2(-90f, 150f));
        fallback.PreserveAspect = true;
        fallback.SceneObject.SetActive(false);

        // Hangs from the turntable so that it turns along, and takes the stage root's layer to
        // stay with the rest of the preview.
        var holder = new SceneObject("PreviewCharacter") { Layer = stage.Root.Layer };
        holder.Transform.SetParent(stage.Turntable, worldPositionStays: false);
        holder.AddComponent(new ShopObjectsController
        {
            platform = stage.Pedestal,
            platformColor = SubShopColors,
            fallbackImage = fallback,
        });
    }

    private static void TopBar(Transform root, ShopController controller)
    {
        var exit = UiParts.RaisedButton(root, EXIT_BUTTON, P.Red, new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(90f, -90f), controller.ExitButton);
        // Moves the pivot to the middle, so the offset of 90 from the corner refers to the
        // button's centre.
        exit.Transform.Rect().Pivot = UiParts.Centre;
        UiParts.ShadowedLabel(exit.Transform, "Cross", "X", 70, Color.White, UiParts.Centre, new Vector2(110f, 110f), new Vector2(0f, 6f), depth: 4f);

        var money = UiParts.Node(root, "Money", UiParts.TopRight, new Vector2(300f, 100f), new Vector2(-40f, -50f));
        var pill = UiParts.Picture(money, "Pill", InterfaceSprites.Card, UiParts.Centre, new Vector2(300f, 96f), Vector2.Zero, P.Ink.WithAlpha(0.85f), sliced: true);
        pill.BorderScale = 0.6f;
        var icon = UiParts.Diamond(money, "MoneyIcon", 110f, new Vector2(0f, 0.5f), new Vector2(4f, 4f));
        // The text is right-aligned, so longer amounts grow to the left, away from the gem's side
        // of the pill edge. RefreshTexts replaces the 0 when the shop opens.
        controller.moneyText = UiParts.Label(money, "MoneyText", "0", 56, Color.White, new Vector2(1f, 0.5f), new Vector2(210f, 90f), new Vector2(-124f, 2f),
            UiTextAnchor.MiddleRight);
        controller.coinFlyTemplate = InterfaceTemplates.CoinBurst(() => icon.Transform);
    }

    private static void Tabs(Transform root)
    {
        // The tabs span -690 to -820 and the card behind them begins at -790, so they overlap its
        // top edge by 30 units.
        var tabs = UiParts.Node(root, "Tabs", UiParts.Top, new Vector2(1040f, 150f), new Vector2(0f, -680f), UiParts.Top);
        foreach (var kind in Enum.GetValues<ShopType>())
        {
            int i = (int)kind;
            // The enum's number is the column: 0 to 3 lands at -375, -125, 125 and 375.
            // Subtracting 1.5 centres four tabs; another kind would need a new offset and spacing.
            var at = new Vector2((i - 1.5f) * 250f, -10f);
            var tab = UiParts.Picture(tabs, "Tab" + kind, InterfaceSprites.Card, UiParts.Top, new Vector2(226f, 130f), at, P.InkSoft, sliced: true, raycast: true,
                pivot: UiParts.Top);
            tab.BorderScale = 0.8f;
            tab.Alpha = 0.75f;
            tab.SceneObject.AddComponent(new Button { TargetGraphic = tab });
            var icon = UiParts.Picture(tab.Transform, "Icon", null, UiParts.Centre, new Vector2(110f, 110f), Vector2.Zero);
            icon.Sprite = ItemArt.KindIcon(kind);
            icon.PreserveAspect = true;
            // The length of buyTypes sets how many sub-tabs the controller shows, so hair styles
            // get one. The selected position is 14 units higher than the resting one.
            tab.SceneObject.AddComponent(new TabButton
            {
                shopType = kind,
                buyTypes = kind == ShopType.HairStyle ? [BuyType.RandomUnlock] : ThreeTabs,
                activeAnchorPos = at + new Vector2(0f, 14f),
            });
        }
    }

    private static void SubTabs(Transform root)
    {
        var subs = UiParts.Node(root, "SubTabs", UiParts.Top, new Vector2(1000f, 120f), new Vector2(0f, -810f), UiParts.Top);
        var names = new[] { TextName.HOT_TEXT, TextName.TRENDY_TEXT, TextName.STAR_TEXT };
        // The same i picks the colour, the label and the sub-shop, and the controller uses it for
        // the buy type as well, so these lists must keep one order: Hot, Trendy, Star.
        for (int i = 0; i < 3; i++)
        {
            // Gives -320, 0 and 320; buttons 300 wide leave gaps of 20.
            var at = new Vector2((i - 1f) * 320f, -10f);
            var button = UiParts.RaisedButton(subs, "SubTab" + i, SubShopColors[i], UiParts.Top, new Vector2(300f, 100f), at, () => { });
            button.Transform.Rect().Pivot = UiParts.Top;
            UiParts.Localized(button.Transform, "Label", names[i], 46, Color.White, UiParts.Centre, new Vector2(260f, 80f), new Vector2(0f, 6f), depth: 4f);
            button.SceneObject.AddComponent(new SubTabButton { subShopType = (SubShopType)i, activeAnchorPos = at + new Vector2(0f, 10f) });
        }
    }

    private static void Grid(Transform root, ShopController controller)
    {
        // Fills -935 to -1495, between the sub-tabs, which end at -920, and the page dots centred
        // on -1515.
        var viewport = UiParts.Node(root, "Grid", UiParts.Top, GridSize, new Vector2(0f, -935f), UiParts.Top);
        var content = UiParts.Node(viewport, "Content", UiParts.Centre, GridSize, Vector2.Zero, UiParts.Centre);
        // The grid shows many pictures at once: painted on a worker while the player is still on the start screen.
        ItemArt.PaintCatalogueAhead();
        for (int p = 0; p < Pages; p++)
        {
            // Pages are made at the same spot under Content, which goes to the scroll view below.
            // Slot names repeat from page to page.
            var page = UiParts.Node(content, "Page" + p, UiParts.Centre, GridSize, Vector2.Zero, UiParts.Centre);
            for (int k = 0; k < ShopController.PAGE_ITEM_COUNT; k++)
            {
                // Fills row by row from the top left. Slot 0 is at (-300, 137.5); slot 4 has
                // column 1 and row 1, so it is at (0, -137.5).
                int column = k % Columns, row = k / Columns;
                var at = new Vector2((column - 1f) * Cell.X, (0.5f - row) * Cell.Y);
                Slot(page, "Slot" + k, at);
            }
        }
        var dots = UiParts.Node(root, "PageDots", UiParts.Top, new Vector2(400f, 40f), new Vector2(0f, -1515f), UiParts.Centre);
        // Created before the scroll view, which takes the dots as a reference.
        controller.pageIndex = dots.SceneObject.AddComponent(new PageDots());
        controller.scrollSnap = viewport.SceneObject.AddComponent(new PagedScrollView { Content = content, Dots = controller.pageIndex });

        // Empty until SubTabButton writes the hint for the chosen buy type.
        controller.infoText = UiParts.Label(root, "InfoText", "", 44, Color.White, UiParts.Top, new Vector2(960f, 130f), new Vector2(0f, -1610f));
    }

    // First child the picture; "ADButton" the ad count on its pill (first child the pill, second the count); "LockImage" the padlock.
    private static void Slot(Transform page, string name, Vector2 at)
    {
        // The card is the touch target and the parent of the other parts; the pictures on it are
        // made without raycast.
        var card = UiParts.Picture(page, name, InterfaceSprites.Card, UiParts.Centre, SlotSize, at, Color.White, sliced: true, raycast: true);
        card.BorderScale = 0.8f;
        card.SceneObject.AddComponent(new Button { TargetGraphic = card, PressedScale = 0.94f });
        // 180 units square, the size ShopItemArt paints at. It must stay the first child.
        var thumb = UiParts.Picture(card.Transform, "Thumbnail", null, UiParts.Centre, new Vector2(180f, 180f), new Vector2(0f, 22f));
        thumb.PreserveAspect = true;

        var badge = UiParts.Node(card.Transform, ShopButton.AD_BADGE, UiParts.Bottom, new Vector2(200f, 60f), new Vector2(0f, 40f), UiParts.Centre);
        var pill = UiParts.Picture(badge, "Pill", InterfaceSprites.Card, UiParts.Centre, new Vector2(200f, 64f), Vector2.Zero, Color.White, sliced: true);
        pill.BorderScale = 0.45f;
        UiParts.Label(badge, "Count", "0/3", 42, Color.White, UiParts.Centre, new Vector2(120f, 56f), new Vector2(26f, 2f));
        // Comes third in the badge, after the pill and the count, so it does not shift the
        // positions of those two.
        UiParts.Picture(badge, "Video", InterfaceSprites.Video, new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(46f, 2f), Color.White);

        var padlock = UiParts.Picture(card.Transform, ShopButton.LOCK_IMAGE, null, new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-36f, -36f));
        padlock.Sprite = ItemArt.Padlock;
        // Added after the children, so the thumbnail, badge and padlock are in place when the
        // component starts to work with them.
        card.SceneObject.AddComponent<ShopButton>();
    }

    /// <summary>
    /// The two buttons are 470 wide and centred at -250 and 250, which leaves 30 units between
    /// them. SubTabButton shows and hides both objects together.
    /// </summary>
    private static void Buttons(Transform root, ShopController controller)
    {
        // Above the banner's strip at the bottom.
        var unlock = UiParts.RaisedButton(root, RANDOM_UNLOCK_BUTTON, P.Orange, UiParts.Bottom, new Vector2(470f, 140f), new Vector2(-250f, 270f),
            controller.RandomUnlockButton, Interface.Audio.AudioType.ClaimButton);
        UiParts.Localized(unlock.Transform, "Label", TextName.UNLOCK_RANDOM_TEXT, 40, Color.White, UiParts.Centre, new Vector2(420f, 56f), new Vector2(0f, 30f), depth: 3f);
        // The 600 matches the controller's default price and stands until RefreshTexts writes the
        // loaded one; the free-money amount of 150 works alike.
        controller.randomUnlockPriceText = UiParts.Label(unlock.Transform, "Price", "600", 48, Color.White, UiParts.Centre, new Vector2(200f, 60f), new Vector2(-30f, -26f),
            UiTextAnchor.MiddleRight);
        UiParts.Diamond(unlock.Transform, "Gem", 64f, UiParts.Centre, new Vector2(110f, -24f));
        controller.randomUnlockButton = unlock;
        // The controller keeps both the button and its object; the object is what gets switched on
        // and off.
        controller.randomUnlockButtonGO = unlock.SceneObject;

        var (money, _, label) = PanelParts.VideoButton(root, AD_MONEY_BUTTON, UiParts.Bottom, new Vector2(470f, 140f), new Vector2(250f, 270f), controller.WatchMoneyAd,
            badge: false, gem: true);
        // One updater on the first label handles the whole label array, so its texts change
        // together.
        label[0].SceneObject.AddComponent(new TextUpdater { textName = TextName.GET_FREE_TEXT, texts = label });
        controller.adMoneyAmountText = UiParts.Label(money.Transform, "Amount", "150", 40, P.Sun, new Vector2(1f, 0.5f), new Vector2(120f, 50f), new Vector2(-70f, -44f));
        controller.adMoneyButtonGO = money.SceneObject;
    }
}
